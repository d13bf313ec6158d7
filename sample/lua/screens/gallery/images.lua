-- Effects that animate UI images.
local task = require "core.task"

local images = {}

function images.open(scope, parent)
  local canvas = scope:panel("effects/Images", parent).canvas
  scope:task(function()
    while true do
      task.wait(canvas.enabled and 3 or 0.6)
      canvas.enabled = not canvas.enabled
    end
  end)
end

return images
