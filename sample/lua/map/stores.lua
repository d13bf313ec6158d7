-- The player's stores, shown along the top of the map. A won battle adds its spoils to them.
local language = require "core.language"

local stores = {}

local amounts = { food = 128000, wood = 96400, gold = 41200, gem = 1250 }

function stores.add(name, amount)
  amounts[name] = amounts[name] + amount
end

--- A store as the top of the map shows it: in full below 10,000, else in thousands or millions cut to a tenth.
function stores.shown(name)
  local amount = amounts[name]
  if amount < 10000 then
    return language.number(amount)
  end

  local tenths, unit = math.floor(amount / 100), "K"
  if amount >= 1000000 then tenths, unit = math.floor(amount / 100000), "M" end
  local whole, tenth = math.floor(tenths / 10), tenths % 10
  return whole .. (tenth > 0 and "." .. tenth or "") .. unit
end

return stores
