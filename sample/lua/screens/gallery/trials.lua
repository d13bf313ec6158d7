-- The test components of the world: animator states, the crystal tween, camera movement and gizmos.
local language = require "core.language"
local stage = require "screens.gallery.stage"

local trials = {}

function trials.open(scope, parent)
  local exhibits, lawn = stage.show(scope, "Trials", "SteeredStage")
  scope:panel("effects/Stage", parent)
  scope:panel("effects/Hint", parent).label.text = language.text("effects.steer")
  LuaHelper.DebugDrawLine(exhibits:Find("Monster"), lawn.position + exhibits:Find("Shrine").localPosition)
end

return trials
