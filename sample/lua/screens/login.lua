-- The title screen.
local panel = require "core.panel"
local screens = require "core.screens"

local login = {}

function login.open(scope)
  local title = scope:panel("login/Title")
  panel.onClick(title.play, function() screens.open("map") end)
  scope.back = function() end
  LuaHelper.PlayMusic("title")
end

return login
