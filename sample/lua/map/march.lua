-- A troop of six that travels from cell to cell along a scrolling line.
local World = require "map.world"
local guard = require "core.guard"
local panel = require "core.panel"
local realm = require "map.realm"

local March = {}
March.__index = March

local LINE_WIDTH = 0.3

-- Each soldier's place: ahead of the middle, and to its right.
local RANKS = { { 0.5, -0.22 }, { 0.5, 0.22 }, { 0, -0.22 }, { 0, 0.22 }, { -0.5, -0.22 }, { -0.5, 0.22 } }

local function middleOf(cell) return Engine.Vector3(cell.x - 0.5, 0, cell.z - 0.5) end

--- A troop of one side and type of soldier, as battle/soldiers numbers them. It is out of sight until it is sent.
function March.new(scope, side, soldierType)
  local self = setmetatable(panel.widgets(scope:spawn("map/March")), March)
  local template = scope:load("map/Soldier", Engine.SceneObject)
  self.colour, self.soldiers = realm.COLOURS[side], {}
  for i = 1, #RANKS do
    local soldier = LuaHelper.InstantiateLocal(template, self.troop):GetComponent(RenderSpriteAnim)
    soldier.SoliderType, soldier.UseDefend, soldier.Rate = soldierType, side == "enemy", 1.4 + 0.07 * i
    self.soldiers[i] = soldier
  end
  self.line:SetSpeed(2)
  self:stop()
  return self
end

--- The sprite rows run from facing the camera, through facing left, to facing away; the right is their mirror image.
function March:face(way)
  local heading = math.atan2(way.x, way.z)
  local turn = (math.deg(heading) - World.YAW + 180) % 360 - 180
  for i, soldier in ipairs(self.soldiers) do
    local ahead, right = unpack(RANKS[i])
    soldier:SetLocalPosition(
      ahead * math.sin(heading) + right * math.cos(heading), 0, ahead * math.cos(heading) - right * math.sin(heading))
    soldier.Direction = 10 - math.floor(math.abs(turn) / 18 + 0.5)
    soldier.Render.flipX = turn > 0
    soldier:Play("move", false)
  end
end

--- Sets out, at cells a second, with the share `head` of the way already behind it.
function March:send(from, to, speed, onArrival, head)
  local start, goal = middleOf(from), middleOf(to)
  self.root:SetActive(true)
  self.line:Init(start, goal, self.colour, LINE_WIDTH)
  self:face(goal - start)
  self.leader.transform.localPosition = start + (goal - start) * (head or 0)
  self.leader:Init(goal, speed, guard(onArrival))
end

--- Where the troop is now, in cells.
function March:place()
  local x, _, z = self.leader:GetLocalPositionEx()
  return { x = x + 0.5, z = z + 0.5 }
end

function March:stop() self.root:SetActive(false) end

return March
