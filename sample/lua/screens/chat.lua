-- The alliance's chat. There is no server: the history is made up, and what the player sends goes to the log.
local bar = require "chat.bar"
local history = require "chat.history"
local language = require "core.language"
local panel = require "core.panel"
local screens = require "core.screens"

local chat = {}

local HISTORY_LENGTH = 100

-- Oldest first. The same talk fills the whole history, over and over.
local function earlierMessages()
  local function text(name) return language.text("chat." .. name) end
  local talk = {
    { from = "queen", text = text "morning" },
    { from = "merchant", text = text "caravan" },
    { from = "general", text = text "escort" },
    { from = "you", text = text "volunteer" },
    { from = "scout", text = text "storm" },
    { from = "sage", text = text "patience" },
    { from = "you", text = text "shells" },
    { from = "sage", text = text "history" },
    { from = "general", text = text "ready" },
    { from = "queen", text = text "welcome" },
    { from = "you", text = text "thanks" },
    { from = "merchant", text = text "trade", picture = "chat/gem" },
    { from = "scout", text = text "sighting", link = { text = text "oasis", target = "oasisFound" } },
    { from = "general", text = text "rally" },
  }
  local messages = {}
  for i = 1, HISTORY_LENGTH do messages[i] = talk[(i - HISTORY_LENGTH - 1) % #talk + 1] end
  return messages
end

local function followLink(target)
  if target ~= "" then screens.toast(language.text("chat." .. target)) end
end

local function openNotice()
  local dialogue = screens.dialogue()
  local notice = dialogue:panel("chat/Notice")
  notice.body:MixedLayout(language.text("chat.notice"))
  panel.onClick(notice.close, function() dialogue:close() end)
end

function chat.open(scope)
  local widgets = scope:panel("chat/Chat", screens.frame(scope, "chat.title"))
  local add = history.show(scope, widgets, earlierMessages(), followLink)
  panel.onClick(widgets.notice, openNotice)
  bar.attach(scope, widgets, function(text)
    Debuger.Log("Chat: " .. text)
    add({ from = "you", text = text })
  end)
end

return chat
