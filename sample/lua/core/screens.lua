-- One screen is open at a time. A screen is a module in screens/ with a function open(scope, ...), which may set
-- scope.update = function(seconds) to be called every frame, and scope.back = function() to take over the back key.
local Scope = require "core.scope"
local language = require "core.language"
local panel = require "core.panel"

local screens = {}

local HOME = "map"

local current, toast
local dialogues = {}

--- Closes the open screen, with all that lies over it.
function screens.close()
  while #dialogues > 0 do dialogues[#dialogues]:close() end
  if toast then toast:close() end
  if current then current:close() end
  current, toast = nil, nil
end

function screens.open(name, ...)
  local screen = require("screens." .. name)
  screens.close()
  current = Scope.new()
  screen.open(current, ...)
  -- A closed archive leaves its templates behind, and the next load of it copies them anew. Those that no screen holds
  -- any more go now, once the scripts' own handles on them have been collected.
  collectgarbage("collect")
  LuaHelper.UnloadUnusedAssets()
end

--- A scope for something that lies over the screen. The back key closes it, and so does leaving the screen.
function screens.dialogue()
  local dialogue = Scope.new()
  table.insert(dialogues, dialogue)
  dialogue:defer(function()
    for i = #dialogues, 1, -1 do
      if dialogues[i] == dialogue then table.remove(dialogues, i) end
    end
  end)
  return dialogue
end

--- The back key: closes the top dialogue, or else leaves the screen for the map.
function screens.back()
  if #dialogues > 0 then
    dialogues[#dialogues]:close()
  elseif current and current.back then
    current.back()
  else
    screens.open(HOME)
  end
end

function screens.update(seconds)
  local scope = current
  if scope and scope.update then scope.update(seconds) end
  for i = 1, scope and scope.isOpen and #scope.steps or 0 do scope.steps[i]() end
end

--- The backdrop, title bar and back button of a full screen. Its panels go under the returned rect transform.
function screens.frame(scope, titleKey)
  local frame = scope:panel("common/Frame")
  frame.title.text = language.text(titleKey)
  panel.onClick(frame.back, screens.back)
  return frame.content
end

--- Shows a short message, which fades by itself.
function screens.toast(text)
  if toast then toast:close() end
  toast = Scope.new()
  LuaHelper.GetLuaComponent(toast:panel("common/Toast", Config.Instance.MainUI).root, "Toast").show(toast, text)
end

return screens
