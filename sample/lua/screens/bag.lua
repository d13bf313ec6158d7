-- Ten thousand items on a recycling grid. A tap on one opens a panel between the rows, to choose how many to use.
local guard = require "core.guard"
local items = require "bag.items"
local language = require "core.language"
local panel = require "core.panel"
local screens = require "core.screens"
local tabs = require "core.tabs"

local bag = {}

local RARITY_COLOURS = {
  common = Engine.Colour(0.42, 0.38, 0.34, 1),
  uncommon = Engine.Colour(0.18, 0.49, 0.13, 1),
  rare = Engine.Colour(0.12, 0.37, 0.75, 1),
  epic = Engine.Colour(0.5, 0.18, 0.72, 1),
  legendary = Engine.Colour(0.78, 0.36, 0.02, 1),
}

local function showCell(cell, item, isSelected)
  cell.slot:SetSpriteName("slot_" .. item.rarity)
  cell.icon:SetSpriteName("item_" .. item.kind)
  cell.amount.text = tostring(item.amount)
  cell.glow:SetActive(isSelected)
end

local function describe(details, item, cell)
  details.name.text = language.text("bag." .. item.kind)
  details.rarity.text = language.text("bag." .. item.rarity)
  details.rarity.colour = RARITY_COLOURS[item.rarity]
  details.about.text = language.text("bag." .. item.kind .. "_about")
  details.pointer:SetPosition(cell.slot:GetPositionEx(), select(2, details.pointer:GetPositionEx()))
  details.picker:Init(1, item.amount, 1)
end

-- Has the scrollbar follow the grid, and the grid jump to where the scrollbar is dragged.
local function linkScrollbar(scope, scrollbar, grid)
  local shownValue
  scope:everyFrame(function()
    local y, range = grid.position()
    shownValue = range > 0 and math.min(math.max(y / range, 0), 1) or 0
    scrollbar.value = shownValue
  end)
  scrollbar.onValueChanged:AddListener(guard(function(value)
    if math.abs(value - shownValue) < 1e-6 then return end
    if grid.selected then grid.select(nil) end
    grid.jumpTo(value * select(2, grid.position()))
  end))
end

function bag.open(scope)
  local widgets = scope:panel("bag/Bag", screens.frame(scope, "bag.title"))
  local details = panel.widgets(widgets.details)
  local grid = widgets.grid.LuaModule
  local shown = items.tabs[1]

  local function showItems()
    grid.setCount(#shown)
    grid.select(nil)
    widgets.total.text = language.text("bag.total", language.number(#shown))
  end

  local function toggle(cell)
    local index = cell.index
    if index == grid.selected then return grid.select(nil) end
    grid.select(index)
    describe(details, shown[index], cell)
  end

  grid.start(scope, {
    template = "ui/panel/bag/Cell",
    create = function(cell) panel.onClick(cell.button, function() toggle(cell) end) end,
    fill = function(cell, index) showCell(cell, shown[index], index == grid.selected) end,
  }, #shown)
  linkScrollbar(scope, widgets.scrollbar, grid)

  local keys = {}
  for i, tab in ipairs(items.tabs) do keys[i] = "bag." .. tab.name end
  tabs.show(scope, widgets.tabs, keys, function(chosen)
    shown = items.tabs[chosen]
    showItems()
    grid.jumpTo(0)
  end)

  panel.onClick(details.use, function()
    local item, amount = shown[grid.selected], details.picker:CurrentValue()
    items.use(item, amount)
    showItems()
    LuaHelper.PlayEffect("coin")
    Debuger.Log(("Bag: used %d %s, %d left"):format(amount, item.kind, item.amount))
    screens.toast(language.text("bag.used", amount, language.text("bag." .. item.kind)))
  end)
end

return bag
