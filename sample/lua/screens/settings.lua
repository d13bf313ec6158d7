-- The language and the volumes. The shell stores all three.
local guard = require "core.guard"
local language = require "core.language"
local panel = require "core.panel"
local screens = require "core.screens"

local settings = {}

local LANGUAGES = { "en", "arab" }
local USUAL_LEVEL = 70

local function offerLanguages(dropdown)
  local names, chosen = {}, 0
  for i, code in ipairs(LANGUAGES) do
    names[i] = language.text("settings." .. code)
    if code == language.current() then chosen = i - 1 end
  end
  dropdown.options = names
  dropdown.value = chosen
  dropdown.onValueChanged:AddListener(guard(function(index)
    language.choose(LANGUAGES[index + 1])
    -- A screen is mirrored only as it is built.
    screens.open("settings")
  end))
end

-- Ties a row to one of LuaHelper's volume properties. Its switch is off exactly when the level is 0.
local function offerVolume(row, property)
  local audibleLevel = USUAL_LEVEL

  local function show(level)
    if level > 0 then audibleLevel = level end
    row.slider.value = level
    row.switch.isOn = level > 0
    row.level.text = tostring(level)
  end

  show(math.floor(LuaHelper[property] * 100 + 0.5))
  row.slider.onValueChanged:AddListener(guard(function(level)
    LuaHelper[property] = level / 100
    show(level)
  end))
  row.switch.onValueChanged:AddListener(guard(function(isOn)
    show(isOn and audibleLevel or 0)
    LuaHelper.PlayEffect("city_click")
  end))
end

function settings.open(scope)
  local widgets = scope:panel("settings/Settings", screens.frame(scope, "settings.title"))
  offerLanguages(widgets.language)
  offerVolume(panel.widgets(widgets.music), "MusicVolume")
  offerVolume(panel.widgets(widgets.effects), "EffectVolume")
end

return settings
