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

function effects.open(scope)
  local pager = scope:panel("effects/Pager", screens.frame(scope, "effects.title"))
  local number, page = 1, nil

  local function turn(step)
    if page then page:close() end
    number, page = (number - 1 + step) % #PAGES + 1, Scope.new()
    pager.title.text = language.text("effects.page", language.text("effects." .. PAGES[number]), number, #PAGES)
    require("screens.gallery." .. PAGES[number]).open(page, pager.page)
  end

  panel.onClick(pager.left, function() turn(-language.forward()) end)
  panel.onClick(pager.right, function() turn(language.forward()) end)
  scope:defer(function() page:close() end)
  turn(0)
end

return effects
