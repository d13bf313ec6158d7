-- The two sides' strengths above the field, and the buttons below it.
local Field = require "battle.field"
local Fight = require "battle.fight"
local language = require "core.language"
local panel = require "core.panel"
local screens = require "core.screens"

local hud = {}
hud.__index = hud

function hud.open(scope, site, stage)
  local self = setmetatable(scope:panel("battle/Hud"), hud)
  self.stage, self.own, self.foe = stage, panel.widgets(self.own), panel.widgets(self.foe)
  self.own.name.text = language.text("battle.army")
  self.foe.name.text = language.text("battle.monster", site.level)
  self:setSpeed(1)
  scope:defer(function() Engine.Time.timeScale = 1 end)
  panel.onClick(self.speed, function() self:setSpeed(3 - Engine.Time.timeScale) end)
  panel.onClick(self.retreat, screens.back)
  return self
end

function hud:setSpeed(speed)
  Engine.Time.timeScale = speed
  self.stage:SetSpeed(speed)
  self.speedLabel.text = "×" .. speed
end

function hud:show(fight)
  for view, side in pairs({ [self.own] = fight.attackers, [self.foe] = fight.defenders }) do
    local left, full = Fight.strength(side)
    view.count.text = language.number(left)
    TavikTween.SliderMove(view.bar, left / full, Field.TICK / 2)
  end
end

function hud:close()
  self:setSpeed(1)
  self.root:SetActive(false)
end

return hud
