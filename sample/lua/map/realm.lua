-- What stands where, as a game's server would tell. The world is cut into plots of 5 by 5 cells, each with at most one site.
local realm = {}

realm.PLOT = 5

--- Colours of the borders, march lines and names.
realm.COLOURS = {
  own = Engine.Colour(0.25, 0.72, 1), ally = Engine.Colour(0.45, 1, 0.75), enemy = Engine.Colour(1, 0.27, 0.2),
  nobody = Engine.Colour(1, 0.95, 0.84),
}

local function castle(name, size, level, side, flag)
  return { kind = "Castle", name = name, picture = "castle_" .. size, level = level, side = side, flag = flag, cells = 3 }
end

local function building(name, level)
  return { kind = "Building", name = name, picture = name, level = level, side = "nobody", cells = 2 }
end

local function monster(level)
  return { kind = "Monster", name = "scorpion", level = level, side = "nobody", cells = 2 }
end

local CASTLES = {
  castle("blade", 2, 18, "enemy", 1), castle("palm", 1, 7, "ally", 2), castle("spring", 2, 14, "ally", 5),
  castle("crown", 3, 27, "enemy", 3), castle("sun", 1, 9, "enemy", 4),
}
local LESSER = { building("farm", 4), building("mine", 6), monster(8), building("camp", 3), building("ruins", 12), monster(15) }

realm.home = { site = castle("home", 3, 25, "own", 0), x = 613, z = 613 }

function realm.plotOf(cellX, cellZ)
  return math.floor((cellX - 1) / realm.PLOT), math.floor((cellZ - 1) / realm.PLOT)
end

function realm.key(plotX, plotZ) return plotX * 1024 + plotZ end

-- The player's neighbourhood is laid out by hand, and the rest by chance.
local NEIGHBOURHOOD = { first = 121, last = 124 }
local placed = {}
for _, place in ipairs({
  realm.home,
  { site = CASTLES[1], x = 623, z = 623 },
  { site = LESSER[1], x = 616, z = 620 },
  { site = LESSER[2], x = 608, z = 613 },
  { site = LESSER[3], x = 610, z = 607 },
  { site = LESSER[4], x = 617, z = 610 },
  { site = LESSER[5], x = 613, z = 623 },
}) do
  placed[realm.key(realm.plotOf(place.x, place.z))] = place
end

--- A number from 1 to `count`, always the same for one plot and salt.
local function pick(count, plotX, plotZ, salt)
  local wave = math.sin(plotX * 71.37 + plotZ * 19.91 + salt * 5.13) * 9631.7
  return math.floor(wave % 1 * count) + 1
end

local function isBuildable(cellX, cellZ)
  for x = cellX - 1, cellX + 1 do
    for z = cellZ - 1, cellZ + 1 do
      if LuaHelper.GetTerrainItemType(x, z) >= TerrainItemType.CAN_NOT_ITEM then return false end
    end
  end
  return true
end

--- The site on a plot and its cell, or nothing. Castles keep to every other plot, so that their lands do not overlap.
function realm.siteOn(plotX, plotZ)
  local place = placed[realm.key(plotX, plotZ)]
  if place then return place.site, place.x, place.z end
  if math.min(plotX, plotZ) >= NEIGHBOURHOOD.first and math.max(plotX, plotZ) <= NEIGHBOURHOOD.last then return end

  local x, z = plotX * realm.PLOT + 3, plotZ * realm.PLOT + 3
  local site = plotX % 2 == 0 and plotZ % 2 == 0 and CASTLES[pick(#CASTLES + 2, plotX, plotZ, 1)]
  if not site then
    site = LESSER[pick(#LESSER * 2, plotX, plotZ, 2)]
    x, z = x + pick(3, plotX, plotZ, 3) - 2, z + pick(3, plotX, plotZ, 4) - 2
  end
  if site and isBuildable(x, z) then return site, x, z end
end

--- The corners of a castle's land, clockwise, as x and z from the castle.
function realm.outline(site)
  if site.level > 15 then return { -4.5, -4.5, -4.5, 2.5, -2.5, 2.5, -2.5, 4.5, 4.5, 4.5, 4.5, -2.5, 1.5, -2.5, 1.5, -4.5 } end
  return { -3.5, -3.5, -3.5, 4.5, 1.5, 4.5, 1.5, 2.5, 4.5, 2.5, 4.5, -3.5 }
end

--- Other rulers' troops, which go to and fro.
realm.patrols = {
  { side = "enemy", soldier = 2, from = { x = 623, z = 623 }, to = { x = 613, z = 623 }, head = 0.45 },
  { side = "ally", soldier = 3, from = { x = 617, z = 610 }, to = { x = 613, z = 603 }, head = 0.2 },
}

return realm
