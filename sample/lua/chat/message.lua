-- One row of the chat history. A message is { from, text, picture?, link? = { text, target } }, with from "you" for the player.
local language = require "core.language"

local message = {}

local Vector2 = Engine.Vector2

local WIDEST_TEXT = 420
local PORTRAIT_X, BUBBLE_X = 268, 226 -- from the middle of the row to the portrait's centre and to the bubble's tail
local TAIL, PADDING, NAME_HEIGHT, GAP = 28, 18, 28, 12
local UPPER_LEFT, UPPER_RIGHT = 0, 2

-- The tail of a picture is on the side that its name says.
local THEIRS = { bubble = "bubble_left", tail = -1 }
local OURS = { bubble = "bubble_right", tail = 1 }

local function place(graphic, x, y, width, height)
  graphic.rectTransform.anchoredPosition = Vector2(x, -y)
  if width then graphic.rectTransform.sizeDelta = Vector2(width, height) end
end

-- Markup goes in last: it would not survive the shaping of Arabic.
local function write(label, content)
  label.supportHyperLink = content.picture ~= nil
  label.richText = content.picture ~= nil
  label.raycastTarget = false
  label.rectTransform.sizeDelta = Vector2(WIDEST_TEXT, 0)
  label.text = content.text
  if content.picture then
    label:SetText((label.text:gsub("@@", "<quad name=" .. content.picture .. " size=30 width=1 />")))
  end
  if content.link then
    label:SetLink(content.link.text, "#1F5FC0", content.link.target, true)
  end
  return math.min(label.preferredWidth, WIDEST_TEXT), label.preferredHeight
end

--- Fills a copy of the Message template, and returns the height it now has.
function message.show(row, content)
  local isOurs = content.from == "you"
  local look = isOurs and OURS or THEIRS
  -- Others speak from the side where reading starts.
  local side = language.forward() * (isOurs and 1 or -1)

  row.portrait:SetSpriteName("portrait_" .. (isOurs and "king" or content.from))
  place(row.portrait, side * PORTRAIT_X, 0)
  row.name.text = language.text("chat." .. content.from)
  row.name.alignment = side < 0 and UPPER_LEFT or UPPER_RIGHT
  place(row.name, side * (BUBBLE_X - TAIL / 2 - row.name.rectTransform.sizeDelta.x / 2), 0)

  row.text.alignment = language.isRightToLeft() and UPPER_RIGHT or UPPER_LEFT
  local width, height = write(row.text, content)
  place(row.text, side * (BUBBLE_X - TAIL - width / 2), NAME_HEIGHT + PADDING - 2, width, height)

  width, height = width + TAIL + PADDING, height + 2 * PADDING
  row.bubble:SetSpriteName(look.bubble)
  row.bubble.transform.localScale = Engine.Vector3(side * look.tail, 1, 1)
  place(row.bubble, side * (BUBBLE_X - width / 2), NAME_HEIGHT, width, height)

  row.rect.sizeDelta = Vector2(row.rect.sizeDelta.x, NAME_HEIGHT + height + GAP)
  return row.rect.sizeDelta.y
end

return message
