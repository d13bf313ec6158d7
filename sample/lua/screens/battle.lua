-- The player's army against a monster and the raiders at its side.
local Field = require "battle.field"
local Fight = require "battle.fight"
local World = require "map.world"
local hud = require "battle.hud"
local result = require "battle.result"
local task = require "core.task"

local battle = {}

local OPEN_DESERT = { x = 580, z = 622, level = 8 }
local ZOOM, CLEARED_CELLS = 8, 6

--- Long enough for the last of the fallen to fade.
local AFTERMATH_SECONDS = 1.8

--- `site` gives the monster's cell and level.
function battle.open(scope, site)
  site = site or OPEN_DESERT
  local world = World.open(scope, site.x, site.z)
  world:setZoom(ZOOM)
  world:update()
  World.setCleared(site.x, site.z, CLEARED_CELLS, true)

  local field = Field.open(scope, site.x, site.z)
  local fight = Fight.new(field, site.level / OPEN_DESERT.level)
  local bars = hud.open(scope, site, field.stage)
  LuaHelper.PlayEffect("march_horn")

  local untilTick = 0
  scope.update = function()
    world:update()
    untilTick = untilTick - Engine.Time.frameTime
    if untilTick > 0 or fight:isOver() then return end

    untilTick = math.max(untilTick + Field.TICK, 0)
    fight:tick()
    bars:show(fight)
    if fight:isOver() then
      scope:task(function()
        task.wait(AFTERMATH_SECONDS)
        bars:close()
        result.open(scope, site, fight)
      end)
    end
  end
end

return battle
