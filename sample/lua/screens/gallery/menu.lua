-- A test menu filled by a script.
local guard = require "core.guard"
local language = require "core.language"

local menu = {}

--- How far down the menu's two rows reach, in pixels.
menu.TOOLS_PIXELS = 170

local ENTRIES = { "Wheat", "Wood", "Gold", "Gems", "Stone", "Horses", "Dates" }

function menu.open(scope, parent)
  local hint = scope:panel("effects/Hint", parent).label
  hint.text = language.text("effects.pick")
  hint.sceneObject:AddComponent(TestGUI):SetContent(ENTRIES, guard(function(index) hint.text = ENTRIES[index + 1] end))
end

return menu
