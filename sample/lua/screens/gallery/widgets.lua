-- The widgets that page, snap and wrap, a roulette wheel and UI particles.
local guard = require "core.guard"
local language = require "core.language"
local task = require "core.task"

local widgets = {}

local PAGES = { "icon_food", "icon_wood", "icon_stone", "icon_gold", "icon_gem" }
local CARD_WIDTH = 120

local function spinForever(scope, wheel)
  scope:task(function()
    while true do
      TavikTween.GoldRoulette(wheel, 900, 60 * math.random(0, 5), 0.6, 1.2, 1.6)
      TavikTween.GoldRoulettePanel(wheel, 0, 720, 3.4)
      task.wait(5)
    end
  end)
end

function widgets.open(scope, parent)
  local page = scope:panel("effects/Widgets", parent)

  page.carousel.LuaModule.start(scope, #PAGES, function(view, number)
    view.picture:SetSpriteName(PAGES[number])
    view.line.text = language.text("effects.carouselPage", number, #PAGES)
  end, 4)

  page.faces:Init(612, 3, scope:load("ui/panel/effects/Dot", Engine.SceneObject))

  local function showSnapped()
    local card = math.floor(math.abs(page.strip.content.anchoredPosition.x) / CARD_WIDTH + 0.5) + 1
    page.snapped.text = language.text("effects.snapped", card)
  end
  page.strip.onStopMove:AddListener(guard(showSnapped))
  showSnapped()

  page.grid.onInitializeItem = guard(function(item, _, index)
    item.transform:Find("Number"):GetComponent(TavikText).text = tostring(index + 1)
  end)

  spinForever(scope, page.wheel)
end

return widgets
