-- The rules, one logic tick at a time: everyone makes for a foe, and strikes or shoots once it is in reach.
-- What happens is told to a field, which shows it.
local roster = require "battle.roster"

local Fight = {}
Fight.__index = Fight

--- The stage's unit states.
local ATTACK, DIE, IDLE, MOVE = 0, 1, 2, 3

local function distance(a, b) return math.sqrt((a.across - b.across) ^ 2 + (a.up - b.up) ^ 2) end

local function along(from, to, share)
  return { across = from.across + (to.across - from.across) * share, up = from.up + (to.up - from.up) * share }
end

local function living(units)
  local result = {}
  for _, unit in ipairs(units) do
    if unit.count > 0 then table.insert(result, unit) end
  end
  return result
end

local function chooseFoe(unit, foes)
  for _, name in ipairs(unit.orders) do
    for _, foe in ipairs(foes) do
      if foe.name == name then return foe end
    end
  end
  table.sort(foes, function(a, b) return distance(unit, a) < distance(unit, b) end)
  return foes[1]
end

--- Both armies are `size` times as large as the roster has them.
function Fight.new(field, size)
  local self = setmetatable({ field = field, ticks = 0, units = {}, attackers = {}, defenders = {}, blows = {} }, Fight)
  for _, side in ipairs({ "attackers", "defenders" }) do
    for _, entry in ipairs(roster[side]) do
      local count = math.floor(entry.count * size)
      local unit = {
        count = count, full = count, isAttacker = side == "attackers", aim = { across = 0, up = 0 }, state = IDLE, readyAt = 0,
      }
      setmetatable(unit, { __index = entry })
      table.insert(self[side], unit)
      table.insert(self.units, unit)
      field:deploy(unit)
    end
  end
  return self
end

--- How many of a side are left, and how many set out.
function Fight.strength(side)
  local left, full = 0, 0
  for _, unit in ipairs(side) do left, full = left + unit.count, full + unit.full end
  return left, full
end

function Fight:isOver()
  return #self.blows == 0 and (#living(self.attackers) == 0 or #living(self.defenders) == 0)
end

--- A step towards the foe, eased out of everybody else's way.
function Fight:advance(unit, foe, gap)
  local place = along(unit, foe, math.min(unit.kind.speed, gap) / distance(unit, foe))
  for _, other in ipairs(living(self.units)) do
    local room, apart = unit.kind.radius + other.kind.radius, distance(place, other)
    if other ~= unit and other ~= foe and apart > 0 and apart < room then place = along(other, place, room / apart) end
  end
  if distance(unit, place) < unit.kind.speed / 5 then return IDLE end

  place = along(unit, place, math.min(1, unit.kind.speed / distance(unit, place)))
  unit.across, unit.up = place.across, place.up
  return MOVE
end

--- A blow lands in the next tick. A volley leaves then, and lands after its flight.
function Fight:attack(unit, foe)
  local kind, luck = unit.kind, 1 + 0.15 * math.sin(self.ticks * 7 + unit.full)
  unit.readyAt = self.ticks + kind.rest
  table.insert(self.blows, {
    from = unit, target = foe, age = 0, harm = math.ceil((unit.count + unit.full) / 2 * kind.power * luck),
  })
  return ATTACK
end

function Fight:act(unit)
  local foe = chooseFoe(unit, living(unit.isAttacker and self.defenders or self.attackers))
  if not foe then return IDLE end

  unit.aim = foe
  local gap = distance(unit, foe) - (unit.kind.range or (unit.kind.radius + foe.kind.radius) * 0.75)
  if self.ticks < unit.readyAt then return IDLE end
  if gap > 0.15 then return self:advance(unit, foe, gap) end
  return self:attack(unit, foe)
end

--- Moves a blow on, and tells whether it has landed.
function Fight:follow(blow)
  local kind, target = blow.from.kind, blow.target
  blow.age = blow.age + 1
  if kind.weapon and blow.age == 1 then
    blow.start, blow.goal = along(blow.from, target, 0), along(blow.from, target, 1)
    self.field:launch(blow)
  end
  if blow.age <= (kind.flight or 0) then
    self.field:fly(blow, along(blow.start, blow.goal, blow.age / kind.flight))
    return false
  end

  target.count = math.max(target.count - blow.harm, 0)
  self.field:land(blow)
  return true
end

function Fight:tick()
  self.ticks = self.ticks + 1
  for i = #self.blows, 1, -1 do
    if self:follow(self.blows[i]) then table.remove(self.blows, i) end
  end
  for _, unit in ipairs(self.units) do
    unit.state = unit.count > 0 and self:act(unit) or DIE
    self.field:show(unit, unit.state == MOVE)
  end
end

return Fight
