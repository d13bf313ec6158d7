-- Effects that animate a quad of their own.
local stage = require "screens.gallery.stage"

local meshes = {}

function meshes.open(scope, parent)
  stage.show(scope, "Meshes")
  scope:panel("effects/Stage", parent)
end

return meshes
