-- The gallery. A page is a module in screens/gallery/ with a function open(scope, parent), and a title in texts/effects.lua.
local Scope = require "core.scope"
local language = require "core.language"
local panel = require "core.panel"
local screens = require "core.screens"

local effects = {}

local PAGES = {
  "meshes",
  "images",
  "switches",
  "blur",
  "overlays",
  "trials",
  "menu",
  "widgets",
}

--- Keeps the top of the screen for the tools of a page that draw themselves there, `pixels` high, and lowers the
--- title bar and the page beneath them, so that the title and the back button stay in view.
local function makeRoomForTools(page, frame, pixels)
  local units = pixels * 640 / Engine.Screen.width
  local bar = frame.parent:Find("Bar")
  local shelf = page:spawn("ui/panel/effects/Shelf", Config.Instance.MainUIRoot):GetComponent(Engine.RectTransform)
  shelf.sizeDelta = Engine.Vector2(0, units)
  bar.anchoredPosition = Engine.Vector2(0, -units)
  frame.offsetMax = Engine.Vector2(0, -units - bar.sizeDelta.y)
  page:defer(function()
    bar.anchoredPosition = Engine.Vector2(0, 0)
    frame.offsetMax = Engine.Vector2(0, -bar.sizeDelta.y)
  end)
end

function effects.open(scope)
  local frame = screens.frame(scope, "effects.title")
  local pager = scope:panel("effects/Pager", frame)
  local number, page = 1, nil

  local function turn(step)
    if page then page:close() end
    number, page = (number - 1 + step) % #PAGES + 1, Scope.new()
    pager.title.text = language.text("effects.page", language.text("effects." .. PAGES[number]), number, #PAGES)
    local shown = require("screens.gallery." .. PAGES[number])
    if shown.TOOLS_PIXELS then makeRoomForTools(page, frame, shown.TOOLS_PIXELS) end
    shown.open(page, pager.page)
  end

  panel.onClick(pager.left, function() turn(-language.forward()) end)
  panel.onClick(pager.right, function() turn(language.forward()) end)
  scope:defer(function() page:close() end)
  turn(0)
end

return effects
