-- Texts in the player's language. The key "bag.title" is the entry `title` of texts/bag.lua; a key without a dot is one of
-- texts/common.lua. An entry has a text for each language: { en = "Bag", arab = "الحقيبة" }.

-- Read now: a restart asks the old scripts for a tip when their package is already closed.
local tips = require "texts.tips"

local language = {}

local SUPPORTED = { en = true, arab = true }

local function use(code)
  Config.Instance.Language = SUPPORTED[code] and code or "en"
  TavikText.IsRTL = language.isRightToLeft()
end

--- Takes up the player's language, or `override` for this run alone.
function language.start(override)
  use(override or language.current())
end

--- Changes the player's language. What is on screen stays as it is; screens opened afterwards follow.
function language.choose(code)
  LuaHelper.SetLanguage(code)
  use(code)
end

function language.current() return Config.Instance.Language end

function language.isRightToLeft() return language.current() == "arab" end

--- The sign of x in reading direction, for what scripts place themselves. Templates mirror through UIReverse.
function language.forward() return language.isRightToLeft() and -1 or 1 end

--- The text of a key, with "{1}", "{2}" and so on replaced by the further arguments.
function language.text(key, ...)
  local group, name = key:match("^(.+)%.([^.]+)$")
  local entry = require("texts." .. (group or "common"))[name or key]
  local text = entry and entry[language.current()] or error("no text '" .. key .. "' in " .. language.current(), 2)
  if select("#", ...) == 0 then return text end

  local values = { ... }
  return (text:gsub("{(%d)}", function(place) return tostring(values[tonumber(place)]) end))
end

--- A whole number as players read it, its thousands set apart: 12500 is "12,500".
function language.number(value)
  local sign, digits = tostring(value):match("^(-?)(%d+)$")
  if not digits then return tostring(value) end
  return sign .. digits:reverse():gsub("(%d%d%d)", "%1,"):reverse():gsub("^,", "")
end

--- One of the tips for the transition screen.
function language.tip()
  return tips[math.random(#tips)][language.current()]
end

return language
