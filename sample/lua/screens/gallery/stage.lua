-- The lawn on which the gallery shows effects of the world.
local language = require "core.language"

local stage = {}

--- Writes the caption of an exhibit, its child "Caption" or the exhibit itself, as texts/exhibits.lua names it.
function stage.caption(exhibit, name)
  local caption = exhibit:Find("Caption") or exhibit
  caption:GetComponent(Engine.TextMesh3D).text = LuaHelper.ArabicFix(language.text("exhibits." .. (name or exhibit.name)))
end

--- Sets the stage up with the template effects/gallery/<name> on it, and returns the transforms of both.
function stage.show(scope, name, lawnName)
  local lawn = scope:spawn("effects/gallery/" .. (lawnName or "Stage")).transform
  local exhibits = scope:spawn("effects/gallery/" .. name, lawn).transform
  for i = 0, exhibits.childCount - 1 do
    local exhibit = exhibits:GetChild(i)
    if exhibit:Find("Caption") or exhibit:GetComponent(Engine.TextMesh3D) then stage.caption(exhibit) end
  end
  return exhibits, lawn
end

return stage
