-- A test menu filled by a script.
local guard = require "core.guard"
local language = require "core.language"

local menu = {}

--- How far down the menu's two rows reach, in pixels.
menu.TOOLS_PIXELS = 170

local ENTRIES = { "wheat", "wood", "gold", "gems", "stone", "horses", "dates" }

function menu.open(scope, parent)
  local hint = scope:panel("effects/Hint", parent).label
  hint.text = language.text("effects.pick")
  local names, shown = {}, {}
  for i, entry in ipairs(ENTRIES) do
    names[i] = language.text("effects." .. entry)
    -- The menu draws its labels as they come, so Arabic is handed to it shaped and in the order it is seen.
    shown[i] = LuaHelper.ArabicFix(names[i])
  end
  hint.sceneObject:AddComponent(TestGUI):SetContent(shown, guard(function(index) hint.text = names[index + 1] end))
end

return menu
