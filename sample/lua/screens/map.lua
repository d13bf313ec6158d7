local World = require "map.world"
local map = {}
function map.open(scope)
  local world = World.open(scope, 614, 614)
  scope.update = function() world:update() end
end
return map
