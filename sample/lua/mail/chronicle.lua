-- What happened in the realm, latest first, on an auto-loop list: each entry is as high as its text.
local language = require "core.language"

local chronicle = {}

local FIRST_PAGE, PAGE, TOTAL = 30, 15, 60
local AROUND_TEXT, LOWEST_ROW = 78, 108

local EVENTS = {
  { icon = "icon_battle", text = "raid" }, { icon = "icon_food", text = "harvest" }, { icon = "icon_star", text = "embassy" },
  { icon = "icon_gold", text = "tolls" }, { icon = "icon_water", text = "spring" }, { icon = "icon_stone", text = "tower" },
  { icon = "icon_gem", text = "ruins" },
}

local function showEntry(entry, index)
  local event = EVENTS[(index - 1) % #EVENTS + 1]
  entry.icon:SetSpriteName(event.icon)
  entry.day.text = language.text("mail.day", TOTAL + 1 - index)
  entry.text.text = language.text("mail." .. event.text)
  entry.rect:SetSizeDeltaY(math.max(math.ceil(entry.text.preferredHeight) + AROUND_TEXT, LOWEST_ROW))
end

function chronicle.show(scope, autoScroll)
  local loaded = FIRST_PAGE
  autoScroll.LuaModule.start(scope, {
    template = "ui/panel/mail/Entry",
    minHeight = LOWEST_ROW,
    fill = showEntry,
    load = function()
      loaded = loaded + PAGE
      return loaded, loaded < TOTAL
    end,
  }, loaded)
end

return chronicle
