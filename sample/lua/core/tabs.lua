-- A row of tabs.
local language = require "core.language"
local panel = require "core.panel"

local tabs = {}

local GAP = 4
local CHOSEN = { sprite = "tab_on", colour = Engine.Colour(1, 1, 1, 1) }
local OTHER = { sprite = "tab_off", colour = Engine.Colour(0.62, 0.71, 0.86, 1) }

--- Fills `bar` with a tab for each text key. `onChoose` gets the number of the chosen one, beginning with the first.
function tabs.show(scope, bar, keys, onChoose)
  local template = scope:load("ui/widgets/Tab", Engine.SceneObject)
  local pitch = bar:GetRectWidth() / #keys
  local all = {}

  local function choose(chosen)
    for i, tab in ipairs(all) do
      local look = i == chosen and CHOSEN or OTHER
      tab.plate:SetSpriteName(look.sprite)
      tab.label.colour = look.colour
    end
    onChoose(chosen)
  end

  for i, key in ipairs(keys) do
    local tab = panel.copy(template, bar)
    tab.plate:SetSizeDeltaX(pitch - GAP)
    tab.plate:SetAnchoredPositionX(language.forward() * pitch * (i - (#keys + 1) / 2))
    tab.label.text = language.text(key)
    panel.onClick(tab.button, function() choose(i) end)
    all[i] = tab
  end
  choose(1)
end

return tabs
