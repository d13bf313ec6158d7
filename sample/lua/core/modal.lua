-- A panel with everything else blurred behind it. Its close button, a tap beside it and the back key all close it.
local panel = require "core.panel"
local screens = require "core.screens"

local modal = {}

local current

--- Opens a panel with a `title`, and optionally a `text` and a `height`, in place of any that is open.
--- Returns its scope, and the rect transform for what else it is to hold: dialogue:panel(name, content).
function modal.open(options)
  if current then current:close() end
  local dialogue = screens.dialogue()
  current = dialogue

  local frame = panel.widgets(dialogue:spawn("ui/panel/common/Modal"))
  if options.height then frame.window.sizeDelta = Engine.Vector2(frame.window.sizeDelta.x, options.height) end
  frame.title.text = options.title
  frame.text.text = options.text or ""
  for _, button in ipairs({ frame.close, frame.outside }) do
    panel.onClick(button, function() dialogue:close() end)
  end

  frame.blur:ShowBlurEffect()
  LuaHelper.PlayEffect("open")
  return dialogue, frame.content
end

return modal
