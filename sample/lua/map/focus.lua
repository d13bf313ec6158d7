-- What the player has tapped: a marker on the map, and a card with the order that can be given there.
local Sites = require "map.sites"
local World = require "map.world"
local language = require "core.language"
local modal = require "core.modal"
local panel = require "core.panel"
local screens = require "core.screens"

local Focus = {}
Focus.__index = Focus

local GRID = 7
local GROUND_NAMES = { [TerrainItemType.WATER] = "map.water", [TerrainItemType.CAN_NOT_ITEM] = "map.crag" }

-- What the troop does on arrival, by the order it was given.
local ARRIVALS = {
  attack = function(_, target) screens.open("battle", { x = target.x, z = target.z, level = target.site.level }) end,
  gather = function(army) army:comeHome("map.gathered") end,
  scout = function(army) army:comeHome("map.scouted") end,
}

function Focus.open(scope, army)
  local self = setmetatable({ marker = panel.widgets(scope:spawn("map/Focus")), card = scope:panel("map/Card") }, Focus)
  panel.onClick(self.card.action, function()
    local order, target = self.order, self.target
    self:clear()
    LuaHelper.PlayEffect("march_horn")
    army:send(target, function() ARRIVALS[order](army, target) end)
  end)
  self:clear()
  return self
end

function Focus:clear()
  self.target = nil
  self.marker.root:SetActive(false)
  self.card.root:SetActive(false)
end

--- The cells of the grid that are left out: its corners, and those where nothing can stand.
local function gaps(target)
  local list, reach = {}, (GRID - 1) / 2
  for row = -reach, reach do
    for column = -reach, reach do
      if row * row + column * column > reach * reach + 1
        or GROUND_NAMES[LuaHelper.GetTerrainItemType(target.x + row, target.z + column)] then
        table.insert(list, (row + reach) * GRID + column + reach)
      end
    end
  end
  return list
end

function Focus:mark(target)
  local marker, cells = self.marker, target.site and target.site.cells or 1
  marker.root:SetActive(true)
  marker.root.transform:SetLocalPosition(target.x - 0.5, 0, target.z - 0.5)
  marker.size:SetLocalScaleVal(cells)
  marker.height:SetLocalPositionY(cells * 1.1 - 0.2)
  marker.grid:SetLocalPosition(-GRID / 2, 0, -GRID / 2)
  marker.grid:Create(GRID, GRID, gaps(target))
end

local function visit(castle)
  local dialogue, content = modal.open({ title = language.text("map." .. castle.name), height = 500 })
  local view = dialogue:panel("map/Castle", content)
  -- The castle as it stands on the map at this hour.
  view.picture.sprite = Sites.sprite(castle.picture .. (World.isNight() and "_night" or ""))
  view.story.text = language.text("map." .. castle.side, castle.level)
end

--- Takes up a cell { x, z }, which may have a `site`. A second tap on it lets go.
function Focus:select(target)
  local again = self.target and self.target.x == target.x and self.target.z == target.z
  local site, card = target.site, self.card
  self:clear()
  if again then return end
  if site and site.kind == "Castle" then return visit(site) end

  local obstacle = GROUND_NAMES[LuaHelper.GetTerrainItemType(target.x, target.z)]
  self.target, self.order = target, not site and "scout" or site.kind == "Monster" and "attack" or "gather"
  self:mark(target)
  card.root:SetActive(true)
  card.title.text = site and language.text("map.levelled", language.text("map." .. site.name), site.level)
    or language.text(obstacle or "map.land")
  card.place.text = language.text("map.place", target.x, target.z)
  card.order.text = language.text("map." .. self.order)
  card.action:SetActive(not obstacle)
  LuaHelper.PlayEffect("city_click")
end

return Focus
