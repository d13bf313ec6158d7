-- The terrain, the camera that looks at it and the light on it, for every screen that stands on the map.
-- The camera looks along +x and +z at once. Cell (x, z) is the unit square that ends at x and z.
local World = {}
World.__index = World

World.SIZE = 1200

--- The Euler angles of a picture that faces the camera.
World.PITCH, World.YAW = 42, 45

--- The square that is kept built: its side, and how much of that lies behind the focus. It covers the widest zoom.
World.VISIBLE, World.BEHIND = 42, 16

local DAY = { sun = Engine.Colour(0.80, 0.76, 0.62), ambient = Engine.Colour(0.53, 0.55, 0.63) }
local NIGHT = { sun = Engine.Colour(0.40, 0.50, 0.60), ambient = Engine.Colour(0.13, 0.19, 0.46) }

--- Shows the map around a point until the scope closes. Call update() every frame. `camera` is the main camera.
function World.open(scope, x, z)
  local self = setmetatable(require("core.panel").widgets(scope:spawn("map/View")), World)
  local asset = scope:load("map/Terrain", Engine.EngineObject)
  self.terrain = scope:own(LuaHelper.SetTerrainData(asset, World.VISIBLE, World.BEHIND).sceneObject)
  self:setNight(World.isNight())
  self:lookAt(x, z)
  return self
end

function World.isNight()
  return DayNightMatModifier.CurDayNight == DayNightMatModifier.DayNight.Night
end

function World:setNight(night)
  local sky = night and NIGHT or DAY
  self.sun.colour, Engine.RenderSettings.ambientLight = sky.sun, sky.ambient
  DayNightMatModifier.CurDayNight = night and DayNightMatModifier.DayNight.Night or DayNightMatModifier.DayNight.Day
  self.terrain:GetComponentInChildren(DayNightMatModifier):ReplaceMats(false)
end

function World:lookAt(x, z)
  self.focus:SetLocalPosition(x, 0, z)
end

function World:glideTo(x, z)
  TavikTween.MoveLocal(self.focus.sceneObject, Engine.Vector3(x, 0, z), 0.25)
end

--- From -6, the widest, to 16. The wheel and pinches change it too.
function World:setZoom(zoom)
  self.zoom:SetLocalPositionZ(zoom)
end

--- The point in the middle of the screen, which is kept far enough inside the world that its edge never shows.
function World:position()
  local x, _, z = self.focus:GetLocalPositionEx()
  local farthest = World.SIZE - World.VISIBLE + World.BEHIND
  return math.min(math.max(x, World.BEHIND), farthest), math.min(math.max(z, World.BEHIND), farthest)
end

--- Streams the terrain under the camera.
function World:update()
  local x, z = self:position()
  local _, _, zoom = self.zoom:GetLocalPositionEx()
  local width = Engine.Screen.width
  self:lookAt(x, z)
  LuaHelper.MoveTerrain(x, 0, z, zoom ~= self.builtZoom or width ~= self.builtWidth, true)
  self.builtZoom, self.builtWidth = zoom, width
end

--- The cell under a point of the screen.
function World:cellAt(screenX, screenY)
  local x, _, z = LuaHelper.ScreenToWorldPoint(self.camera, screenX, screenY)
  return math.ceil(x), math.ceil(z)
end

--- Hides the plants and rocks within `reach` cells of a cell, or shows them again.
function World.setCleared(cellX, cellZ, reach, cleared)
  for x = cellX - reach, cellX + reach do
    for z = cellZ - reach, cellZ + reach do LuaHelper.SetTerrainItemVisible(x, z, not cleared) end
  end
end

return World
