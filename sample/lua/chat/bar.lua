-- The input bar: a field that grows with its text, the emoji picker and the send button.
local guard = require "core.guard"
local panel = require "core.panel"
local screens = require "core.screens"

local bar = {}

local HEIGHT_AROUND_TEXT = 68

-- Each sprite of the emoji atlas, with the character it is the picture of.
local EMOJI = {
  { "1f642", "🙂" }, { "1f600", "😀" }, { "1f604", "😄" }, { "1f602", "😂" }, { "1f622", "😢" }, { "1f609", "😉" },
  { "1f60e", "😎" }, { "1f62e", "😮" }, { "1f620", "😠" }, { "1f60d", "😍" }, { "1f44d", "👍" }, { "2764", "❤" },
  { "2b50", "⭐" }, { "1f525", "🔥" }, { "2694", "⚔" }, { "1f451", "👑" }, { "1f48e", "💎" }, { "1f6e1", "🛡" },
}

local function offerEmoji(scope, widgets)
  local template = scope:load("ui/panel/chat/Emoji", Engine.SceneObject)
  for _, emoji in ipairs(EMOJI) do
    local key = LuaHelper.InstantiateLocal(template, widgets.emoji.transform)
    key:GetComponent(Engine.UI.VXImage):SetSpriteName(emoji[1])
    panel.onClick(key:GetComponent(Engine.UI.Button), function()
      -- An Arabic letter would join on to an emoji that touches it.
      widgets.field.text = widgets.field.text:gsub("[^ ]$", "%0 ") .. emoji[2]
      widgets.field:ActivateInputField()
    end)
  end
  panel.onClick(widgets.smile, function() widgets.emoji:SetActive(not widgets.emoji.active) end)
end

--- Calls `onSend` with each message that the player writes.
function bar.attach(scope, widgets, onSend)
  local field = widgets.field
  local cancelledInFrame

  local function send()
    local text = field.text
    field.text = ""
    widgets.emoji:SetActive(false)
    if text:find("%S") then onSend(text) end
    field:ActivateInputField()
  end

  offerEmoji(scope, widgets)
  panel.onClick(widgets.send, send)
  field.onEndEdit:AddListener(guard(function()
    if field.wasCanceled then
      cancelledInFrame = Engine.Time.frameCount
    elseif field.isRunning and Engine.UI.EventSystem.current.selected == field.sceneObject then
      -- Still selected, so it was the return key and not a click elsewhere.
      send()
    end
  end))

  -- On a device with an on-screen keyboard, the bar rides on top of it and its done key sends.
  field.onKeyBoardVisibleChanged = guard(function(_, height) widgets.bar.anchoredPosition = Engine.Vector2(0, height) end)
  field.onKeyBoardDeSelected = guard(function(_, done) if done then send() end end)

  field.onValueChanged:AddListener(guard(function()
    -- The label has the new text only after this event.
    scope.update = function()
      scope.update = nil
      widgets.bar.sizeDelta = Engine.Vector2(0, field.textComponent.preferredHeight + HEIGHT_AROUND_TEXT)
      widgets.history.rectTransform.offsetMin = widgets.bar.sizeDelta
    end
  end))

  -- The key press that cancelled the editing does not also leave the screen.
  scope.back = function()
    if cancelledInFrame ~= Engine.Time.frameCount then screens.open("map") end
  end
end

return bar
