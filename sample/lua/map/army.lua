-- The player's troop, with the handle that calls it back.
local March = require "map.march"
local guard = require "core.guard"
local language = require "core.language"
local realm = require "map.realm"
local screens = require "core.screens"

local Army = {}
Army.__index = Army

local CAVALRY = 2
local SPEED, LONGEST_SECONDS = 1.4, 8

local function speedBetween(from, to)
  return math.max(SPEED, math.sqrt((to.x - from.x) ^ 2 + (to.z - from.z) ^ 2) / LONGEST_SECONDS)
end

function Army.open(scope, markers)
  local self = setmetatable({ march = March.new(scope, "own", CAVALRY), retreat = scope:panel("map/Retreat", markers) }, Army)
  self.retreat.follower:Init(Config.Instance.MainUI, self.march.troop, false, true)
  self.retreat.handle.onRetreatHandler = guard(function() self:comeHome("map.retreating") end)
  self.retreat.root:SetActive(false)
  return self
end

--- Sends the troop from wherever it is. `pace` may give a `speed`, and a `head` start as a share of the way.
function Army:send(to, onArrival, pace)
  local from = self.march.root.active and self.march:place() or realm.home
  self.retreat.root:SetActive(true)
  self.march:send(from, to, pace and pace.speed or speedBetween(from, to), onArrival, pace and pace.head)
end

function Army:comeHome(newsKey)
  screens.toast(language.text(newsKey))
  self:send(realm.home, function() self.march:stop() end)
  self.retreat.root:SetActive(false)
end

return Army
