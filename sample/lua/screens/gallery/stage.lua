-- The lawn on which the gallery shows effects of the world.
local stage = {}

--- Sets the stage up with the template effects/gallery/<name> on it, and returns the transforms of both.
function stage.show(scope, name, lawnName)
  local lawn = scope:spawn("effects/gallery/" .. (lawnName or "Stage")).transform
  return scope:spawn("effects/gallery/" .. name, lawn).transform, lawn
end

return stage
