-- What the player owns. There is no server: the items are made up, the same ones at every start.
local items = {}

local TOTAL = 10000
local RARITIES = { "common", "uncommon", "common", "rare", "uncommon", "common", "epic", "rare", "common", "legendary" }

-- Each group is a tab. An item's kind names its picture and its texts.
local GROUPS = {
  { name = "gear", most = 12, kinds = { "sword", "shield", "bow", "helmet", "ring" } },
  { name = "supplies", most = 240, kinds = { "potion_red", "potion_blue", "scroll", "hourglass", "book", "amphora" } },
  { name = "treasure", most = 60, kinds = { "chest", "crown", "key", "ruby", "purse" } },
}

local seed = 20

local function upTo(limit)
  seed = seed * 16807 % 2147483647
  return seed % limit + 1
end

--- Lists of { kind, rarity, amount }, each with a `name`: everything, and then each group.
items.tabs = { { name = "all" } }
for i, group in ipairs(GROUPS) do items.tabs[i + 1] = { name = group.name } end

for index = 1, TOTAL do
  local which = upTo(#GROUPS)
  local group = GROUPS[which]
  local item = { kind = group.kinds[upTo(#group.kinds)], rarity = RARITIES[upTo(#RARITIES)], amount = upTo(group.most) }
  items.tabs[1][index] = item
  table.insert(items.tabs[which + 1], item)
end

--- Takes some of an item away; with the last of it, its cell goes too.
function items.use(item, amount)
  item.amount = item.amount - amount
  if item.amount > 0 then return end
  for _, tab in ipairs(items.tabs) do
    for index = 1, #tab do
      if tab[index] == item then
        table.remove(tab, index)
        break
      end
    end
  end
end

return items
