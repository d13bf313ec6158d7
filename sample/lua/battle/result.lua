-- The report at the end of a fight, which the roster sees to it that the player wins.
local Fight = require "battle.fight"
local language = require "core.language"
local panel = require "core.panel"
local screens = require "core.screens"
local stores = require "map.stores"

local result = {}

--- For each level of the monster.
local SPOILS = { gold = 450, food = 1200, gem = 5 }

local STAR_SECONDS = 0.25

local function report(row, name, side)
  local left, full = Fight.strength(side)
  row.name.text, row.sent.text, row.fallen.text, row.left.text =
    name, language.number(full), language.number(full - left), language.number(left)
end

function result.open(scope, site, fight)
  local view = scope:panel("battle/Result")
  report(panel.widgets(view.own), language.text("battle.army"), fight.attackers)
  report(panel.widgets(view.foe), language.text("battle.enemy"), fight.defenders)
  for name, amount in pairs(SPOILS) do
    panel.widgets(view[name]).amount.text = language.number(amount * site.level)
    stores.add(name, amount * site.level)
  end

  for i = 1, view.stars.childCount do
    TavikTween.Scale(view.stars:GetChild(i - 1), Engine.Vector3(1, 1, 1), i * STAR_SECONDS)
  end
  panel.onClick(view.again, function() screens.open("battle", site) end)
  panel.onClick(view.leave, screens.back)
  LuaHelper.PlayEffect("victory")
end

return result
