-- Shows the sites of the plots around the camera. An object is dressed once, for one site, and then only moved from plot to plot.
local World = require "map.world"
local language = require "core.language"
local realm = require "map.realm"

local Sites = {}
Sites.__index = Sites

local FLAG_PIXELS, FLAGS_ACROSS = 128, 4
local PLOTS = math.ceil(World.VISIBLE / realm.PLOT)

--- A picture of the map's atlas.
function Sites.sprite(name)
  local sprite
  LuaHelper.LoadSprite("world", name, function(loaded) sprite = loaded end, false)
  return sprite
end

local function part(object, path, class)
  return object.transform:Find(path):GetComponent(class)
end

local function dressCastle(object, site)
  local column, rowFromTop = site.flag % FLAGS_ACROSS, math.floor(site.flag / FLAGS_ACROSS)
  part(object, "Flag/Cloth", EarthWorldFlag)
    :SetSprRect(column * FLAG_PIXELS, (FLAGS_ACROSS - 1 - rowFromTop) * FLAG_PIXELS, FLAG_PIXELS, FLAG_PIXELS)

  local outline, border = realm.outline(site), object:GetComponent(RenderBoundary)
  border:SetLineType(site.side == "enemy" and RenderBoundary.LineType.DOT or RenderBoundary.LineType.LINE)
  border:Create({ require("pack").pack("<f" .. #outline, unpack(outline)) }, realm.COLOURS[site.side])
end

local function showTimeOfDay(view)
  if view.day then
    view.day:SetActive(not World.isNight())
    view.night:SetActive(World.isNight())
  end
end

function Sites.open(scope)
  local self = setmetatable({ root = scope:own(Engine.SceneObject("Sites")).transform }, Sites)
  self.templates, self.shown, self.idle = {}, {}, {}
  for _, kind in ipairs({ "Castle", "Building", "Monster" }) do
    self.templates[kind] = scope:load("map/sites/" .. kind, Engine.SceneObject)
  end
  return self
end

function Sites:make(site)
  local object = LuaHelper.InstantiateLocal(self.templates[site.kind], self.root)
  local view = { site = site, node = object.transform }

  local name = part(object, "Plate/Name", Engine.TextMesh3D)
  name.text = LuaHelper.ArabicFix(language.text("map." .. site.name))
  name.colour = Engine.Colour.Lerp(realm.COLOURS[site.side], realm.COLOURS.nobody, 0.45)
  part(object, "Plate/Level", RenderNumMesh):SetText(tostring(site.level))
  if site.picture then
    view.day, view.night = part(object, "Day", Engine.SpriteRenderer), part(object, "Night", Engine.SpriteRenderer)
    view.day.sprite, view.night.sprite = Sites.sprite(site.picture), Sites.sprite(site.picture .. "_night")
  end
  if site.kind == "Castle" then dressCastle(object, site) end
  return view
end

function Sites:show(plotX, plotZ)
  local site, x, z = realm.siteOn(plotX, plotZ)
  if not site then return end

  self.idle[site] = self.idle[site] or {}
  local view = table.remove(self.idle[site]) or self:make(site)
  view.plotX, view.plotZ, view.x, view.z = plotX, plotZ, x, z
  view.node:SetLocalPosition(x - 0.5, 0, z - 0.5)
  view.node:SetActive(true)
  showTimeOfDay(view)
  World.setCleared(x, z, 1, true)
  self.shown[realm.key(plotX, plotZ)] = view
end

function Sites:hide(view)
  self.shown[realm.key(view.plotX, view.plotZ)] = nil
  view.node:SetActive(false)
  World.setCleared(view.x, view.z, 1, false)
  table.insert(self.idle[view.site], view)
end

local function isAmong(plotX, plotZ, firstX, firstZ)
  return firstX and plotX >= firstX and plotX <= firstX + PLOTS and plotZ >= firstZ and plotZ <= firstZ + PLOTS
end

--- Call it before the terrain moves, so that no plant is placed under a site only to fade away again.
function Sites:update(focusX, focusZ)
  local firstX, firstZ = realm.plotOf(focusX - World.BEHIND, focusZ - World.BEHIND)
  if firstX == self.firstX and firstZ == self.firstZ then return end

  for _, view in pairs(self.shown) do
    if not isAmong(view.plotX, view.plotZ, firstX, firstZ) then self:hide(view) end
  end
  for plotX = firstX, firstX + PLOTS do
    for plotZ = firstZ, firstZ + PLOTS do
      if not isAmong(plotX, plotZ, self.firstX, self.firstZ) then self:show(plotX, plotZ) end
    end
  end
  self.firstX, self.firstZ = firstX, firstZ
end

function Sites:followTimeOfDay()
  for _, view in pairs(self.shown) do showTimeOfDay(view) end
end

--- The site that a ray hits, as { site, x, z }.
function Sites:hitBy(ray)
  local hit = LuaHelper.Raycast(ray)
  for _, view in pairs(hit and self.shown or {}) do
    if view.node == hit.transform then return { site = view.site, x = view.x, z = view.z } end
  end
end

return Sites
