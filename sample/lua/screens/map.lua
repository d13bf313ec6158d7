-- The main screen: the world, what stands and marches on it, and the way to every other screen.
local Army = require "map.army"
local Focus = require "map.focus"
local March = require "map.march"
local Sites = require "map.sites"
local World = require "map.world"
local guard = require "core.guard"
local panel = require "core.panel"
local realm = require "map.realm"
local screens = require "core.screens"
local stores = require "map.stores"

local map = {}

-- The share of the screen, from the bottom, in which the card would hide what was tapped.
local CARD_SHARE = 0.33

local STROLL = 0.25
local FIRST_ERRAND = { x = 616, z = 620 }

-- The map opens where it was left.
local lastX, lastZ = realm.home.x, realm.home.z

local function startPatrol(scope, patrol)
  local march = March.new(scope, patrol.side, patrol.soldier)
  local function go(from, to, head)
    march:send(from, to, STROLL, function() go(to, from) end, head)
  end
  go(patrol.from, patrol.to, patrol.head)
end

local function offerTimeOfDay(hud, world, sites)
  local function show()
    hud.sun:SetActive(not World.isNight())
    hud.moon:SetActive(World.isNight())
  end
  show()
  panel.onClick(hud.sky, function()
    world:setNight(not World.isNight())
    sites:followTimeOfDay()
    show()
  end)
end

local function listenForTaps(scope, world, sites, focus)
  local onTap = guard(function(gesture)
    local screenX, screenY = gesture:GetGesturePos()
    local x, z = world:cellAt(screenX, screenY)
    focus:select(sites:hitBy(world.camera:ScreenPointToRay(Engine.Vector2(screenX, screenY))) or { x = x, z = z })
    if focus.target and screenY < Engine.Screen.height * CARD_SHARE then world:glideTo(x - 0.5, z - 0.5) end
  end)
  TouchListener.AddSimpleTapEnd(onTap)
  scope:defer(function() TouchListener.RemoveSimpleTapEnd(onTap) end)
end

function map.open(scope)
  local world = World.open(scope, lastX, lastZ)
  local sites = Sites.open(scope)
  local hud = scope:panel("map/Hud")
  local army = Army.open(scope, hud.markers)
  local focus = Focus.open(scope, army)
  scope:spawn("map/wildlife/Wildlife")

  for _, patrol in ipairs(realm.patrols) do startPatrol(scope, patrol) end
  army:send(FIRST_ERRAND, function() army:comeHome("map.gathered") end, { speed = STROLL / 3, head = 0.55 })

  for _, name in ipairs({ "food", "wood", "gold", "gem" }) do hud[name].text = stores.shown(name) end
  offerTimeOfDay(hud, world, sites)
  listenForTaps(scope, world, sites, focus)
  panel.onClick(hud.home, function() world:glideTo(realm.home.x, realm.home.z) end)
  LuaHelper.ForeachChild(hud.menu.sceneObject, guard(function(_, item)
    panel.onClick(item:GetComponent(Engine.UI.Button), function() screens.open(item.name) end)
  end))

  scope.back = function() focus:clear() end
  scope.update = function()
    lastX, lastZ = world:position()
    sites:update(lastX, lastZ)
    world:update()
  end
  scope.update()
  LuaHelper.PlayMusic("map")
end

return map
