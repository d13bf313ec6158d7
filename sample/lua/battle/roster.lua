-- Who fights. Places are units across and up the field as the player sees it; times are logic ticks.
local roster = {}

local HIT = { clash = 0, hail = 1, blast = 2, poison = 3, dust = 4 }
roster.HIT = HIT

-- `soldier`, `monster` and `weapon` are the stage's type numbers; `gap` and `scale` are thousandths.
-- `power` is the harm that each man does in one attack, and `rest` the time from one attack to the next.
local INFANTRY = {
  soldier = 1, lines = 4, rows = 5, gap = 350, scale = 1150, radius = 1,
  speed = 0.5, rest = 3, power = 0.085, hit = HIT.clash,
}
local CAVALRY = {
  soldier = 2, lines = 3, rows = 3, gap = 560, scale = 1150, radius = 1,
  speed = 0.8, rest = 3, power = 0.14, hit = HIT.clash, raisesDust = true,
}
local ARCHERS = {
  soldier = 3, lines = 3, rows = 5, gap = 350, scale = 1150, radius = 1,
  speed = 0.45, rest = 3, power = 0.07, hit = HIT.hail, range = 4.8, weapon = 0, flight = 3,
}
local CATAPULTS = {
  soldier = 4, lines = 1, rows = 2, gap = 900, scale = 1800, radius = 1,
  speed = 0.45, rest = 5, power = 0.75, hit = HIT.blast, range = 5, weapon = 2, flight = 4,
}
local SCORPION = {
  monster = 0, radius = 1.5,
  speed = 0.5, rest = 3, power = 0.035, hit = HIT.poison, range = 2.2, weapon = 5, flight = 1,
}

-- `orders` names the foes to go for, one after another. When they have fallen, the nearest will do.
roster.attackers = {
  { name = "left horse", kind = CAVALRY, count = 5400, across = -4.6, up = -0.2, orders = { "left wing", "engines" } },
  { name = "vanguard", kind = INFANTRY, count = 7200, across = -2.0, up = -2.0, orders = { "scorpion" } },
  { name = "main body", kind = INFANTRY, count = 6400, across = -0.5, up = -4.0, orders = { "right wing", "scorpion" } },
  { name = "right horse", kind = CAVALRY, count = 4600, across = 0.6, up = -7.8, orders = { "riders", "bowmen" } },
  { name = "left bows", kind = ARCHERS, count = 4200, across = -3.7, up = -2.6, orders = { "left wing", "scorpion" } },
  { name = "right bows", kind = ARCHERS, count = 4200, across = -1.6, up = -6.8, orders = { "right wing", "scorpion" } },
  { name = "catapults", kind = CATAPULTS, count = 1200, across = -2.5, up = -4.8, orders = { "scorpion" } },
}

roster.defenders = {
  { name = "left wing", kind = INFANTRY, count = 5000, across = -1.8, up = 4.6, orders = { "left horse" } },
  { name = "right wing", kind = INFANTRY, count = 6000, across = 2.4, up = -0.2, orders = { "main body" } },
  { name = "riders", kind = CAVALRY, count = 2800, across = 4.2, up = -2.6, orders = { "right horse" } },
  { name = "bowmen", kind = ARCHERS, count = 1800, across = 4.0, up = 2.6, orders = { "main body" } },
  { name = "engines", kind = CATAPULTS, count = 500, across = -2.4, up = 7.0, orders = { "left horse" } },
  { name = "scorpion", kind = SCORPION, count = 18000, across = 2.2, up = 4.4, orders = { "vanguard" } },
}

return roster
