-- Shows a fight on the battle stage, around a point of the map.
local Sites = require "map.sites"
local World = require "map.world"
local roster = require "battle.roster"

local Field = {}
Field.__index = Field

--- The seconds of one logic tick.
Field.TICK = 0.4

--- A unit's losses are added up over this many ticks, so that its numbers rise one after another.
local TICKS_A_NUMBER = 3

local TO_CAMERA = Engine.Vector3(World.PITCH, World.YAW, 0)
local SIN, COS = math.sin(math.rad(World.YAW)), math.cos(math.rad(World.YAW))

--- The stage stands at the world's origin, so its points are the map's. All its units go with it when the scope closes.
function Field.open(scope, x, z)
  local stage = scope:spawn("battle/Stage"):GetComponent(WorldBattle.NBattleManager)
  stage:Init(TO_CAMERA)
  stage:InitLogicTime(Field.TICK)
  scope:defer(function() stage:Dispose() end)
  local scenery = scope:spawn("battle/Scenery").transform
  scenery:SetLocalPosition(x, 0, z)
  if World.isNight() then
    -- As on the map, where night has fallen the camp and the ruins show their lamps.
    for _, name in ipairs({ "Camp", "Ruins" }) do
      local picture = scenery:Find(name):GetComponent(Engine.SpriteRenderer)
      picture.sprite = Sites.sprite(picture.sprite.name .. "_night")
    end
  end
  return setmetatable({ stage = stage, x = x, z = z }, Field)
end

--- The map's x and z for a place on the field.
function Field:point(place)
  return self.x + place.across * COS + place.up * SIN, self.z - place.across * SIN + place.up * COS
end

function Field:deploy(unit)
  local kind = unit.kind
  local x, z = self:point(unit)
  local aimX, aimZ = self:point(unit.aim)
  unit.shownCount, unit.quietTicks = unit.count, TICKS_A_NUMBER
  if kind.monster then
    unit.group = self.stage:CreateMonsterGroup(kind.monster, unit.count, 1, unit.state, x, z, aimX)
    unit.picture = unit.group:GetComponentInChildren(Engine.Animator, true):GetComponentInChildren(Engine.SpriteRenderer, true)
  else
    unit.group = self.stage:CreateSoldierGroup(
      kind.soldier, unit.isAttacker, unit.count, kind.lines, kind.rows, kind.gap, kind.gap, kind.scale,
      unit.state, x, z, aimX, aimZ)
  end
end

--- Gives a unit's group its tick.
function Field:show(unit, isMarching)
  local x, z = self:point(unit)
  local aimX, aimZ = self:point(unit.aim)
  if unit.kind.monster then
    unit.group:Doing(unit.state, unit.count, unit.count / unit.full, x, z, aimX, aimZ)
    unit.picture.transform.eulerAngles = TO_CAMERA
    unit.picture.flipX = unit.aim.across > unit.across + unit.kind.radius / 2
  else
    unit.group:Doing(unit.state, unit.count, x, z, aimX, aimZ, false)
  end
  self:showLosses(unit)
  if isMarching and unit.kind.raisesDust then self.stage:CreateHitEffect(unit.group, roster.HIT.dust) end
end

function Field:showLosses(unit)
  unit.quietTicks = unit.quietTicks + 1
  if unit.count == unit.shownCount or unit.quietTicks < TICKS_A_NUMBER then return end

  self.stage:CreateSoldierHud(unit.group, unit.count - unit.shownCount)
  unit.shownCount, unit.quietTicks = unit.count, 0
end

function Field:launch(blow)
  local x, z = self:point(blow.start)
  blow.volley = self.stage:CreateWeapon(blow.from.kind.weapon, blow.from.group, x, z, self:point(blow.goal))
end

function Field:fly(blow, place)
  blow.volley:To(self:point(place))
end

function Field:land(blow)
  if blow.volley then blow.volley:Dispose() end
  self.stage:CreateHitEffect(blow.target.group, blow.from.kind.hit)
  LuaHelper.PlayEffect("hit")
end

return Field
