-- The letters: a tap opens one, a swipe reveals its delete button, and pulling past the last one loads older ones.
local language = require "core.language"
local panel = require "core.panel"
local screens = require "core.screens"

local inbox = {}

local PAGE, TOTAL, UNREAD = 12, 48, 3

-- A subject names the letter's texts; the senders are the people of the chat.
local LETTERS = {
  { from = "queen", subject = "festival" }, { from = "general", subject = "victory" }, { from = "scout", subject = "tracks" },
  { from = "merchant", subject = "saffron" }, { from = "sage", subject = "comet" }, { from = "general", subject = "drill" },
  { from = "queen", subject = "wells" },
}

local function age(number)
  local hours = number * (number + 1) / 2
  return hours < 48 and language.text("mail.hours", hours) or language.text("mail.days", math.floor(hours / 24))
end

local function read(letter)
  local dialogue = screens.dialogue()
  local sheet = dialogue:panel("mail/Letter")
  sheet.portrait:SetSpriteName("portrait_" .. letter.from)
  sheet.sender.text = language.text("chat." .. letter.from)
  sheet.subject.text = language.text("mail." .. letter.subject)
  sheet.body.text = language.text("mail." .. letter.subject .. "_body")
  panel.onClick(sheet.close, function() dialogue:close() end)
  LuaHelper.PlayEffect("open")
end

local function showRow(row, letter)
  row.slider:OnReset()
  row.card:SetSpriteName(letter.isUnread and "card_lit" or "card")
  row.unread:SetActive(letter.isUnread)
  row.portrait:SetSpriteName("portrait_" .. letter.from)
  row.sender.text = language.text("chat." .. letter.from)
  row.subject.text = language.text("mail." .. letter.subject)
  row.age.text = age(letter.number)
end

function inbox.show(scope, scrollRect)
  local list, letters, loaded = scrollRect.LuaModule, {}, 0

  local function loadPage()
    for number = loaded + 1, loaded + PAGE do
      local letter = LETTERS[(number - 1) % #LETTERS + 1]
      table.insert(letters, { from = letter.from, subject = letter.subject, number = number, isUnread = number <= UNREAD })
    end
    loaded = loaded + PAGE
    Debuger.Log("Mail: " .. #letters .. " letters")
    return #letters, loaded < TOTAL
  end

  local function create(row)
    row.slider.tavikScroll = scrollRect
    row.slider.finishValue = -language.forward() * row.slider.finishValue
    row.slider:Register(scrollRect:GetComponent(MailSliderGroup))
    panel.onClick(row.open, function()
      local letter = letters[row.index]
      letter.isUnread = false
      showRow(row, letter)
      read(letter)
    end)
    panel.onClick(row.delete, function()
      table.remove(letters, row.index)
      list.setCount(#letters)
      Debuger.Log("Mail: " .. #letters .. " letters")
    end)
  end

  list.pullToLoad(loadPage)
  list.start(scope, {
    template = "ui/panel/mail/Row",
    create = create,
    fill = function(row, index) showRow(row, letters[index]) end,
  }, (loadPage()))
end

return inbox
