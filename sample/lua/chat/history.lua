-- The list of messages, newest at the bottom.
local guard = require "core.guard"
local message = require "chat.message"
local panel = require "core.panel"

local history = {}

--- Shows the messages, oldest first, and returns a function that adds one more. `onLink` gets the target of a clicked link.
function history.show(scope, widgets, messages, onLink)
  local template = scope:load("ui/panel/chat/Message", Engine.SceneObject)
  local rows, total = {}, 0

  local function add(content)
    local row = panel.copy(template, widgets.rows)
    row.text.onHrefClick:AddListener(guard(onLink))
    local height = message.show(row, content)
    for _, older in ipairs(rows) do older.rect.anchoredPosition = older.rect.anchoredPosition + Engine.Vector2(0, height) end
    row.rect.anchoredPosition = Engine.Vector2(0, 0)
    table.insert(rows, row)
    total = total + height
    widgets.rows.sizeDelta = Engine.Vector2(0, total)
    widgets.rows.anchoredPosition = Engine.Vector2(0, 0)
  end

  for _, content in ipairs(messages) do add(content) end
  return add
end

return history
