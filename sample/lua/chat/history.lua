-- The list of messages, newest at the bottom. Pulling it down past its top loads older ones.
local guard = require "core.guard"
local message = require "chat.message"

local history = {}

local FIRST_PAGE, PAGE = 40, 20
local LOWEST_ROW = 100

--- Shows the messages, oldest first, and returns a function that adds one more. `onLink` gets the target of a clicked link.
function history.show(scope, widgets, messages, onLink)
  local list = widgets.history.LuaModule
  local loaded = math.min(FIRST_PAGE, #messages)

  list.pullToLoad(function()
    loaded = math.min(loaded + PAGE, #messages)
    return loaded, loaded < #messages
  end)
  list.start(scope, {
    template = "ui/panel/chat/Message",
    minHeight = LOWEST_ROW,
    create = function(row) row.text.onHrefClick:AddListener(guard(onLink)) end,
    fill = function(row, index) message.show(row, messages[#messages + 1 - index]) end,
  }, loaded)

  return function(content)
    table.insert(messages, content)
    loaded = loaded + 1
    list.showNewest()
  end
end

return history
