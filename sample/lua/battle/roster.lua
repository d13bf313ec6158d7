-- Who fights. Places are units across and up the field as the player sees it; times are logic ticks.
local roster = {}

local HIT = { clash = 0, hail = 1, blast = 2, poison = 3, dust = 4 }
roster.HIT = HIT

-- `soldier`, `monster` and `weapon` are the stage's type numbers. `power` is the harm of one attack, for each man.
local INFANTRY = { soldier = 1, lines = 4, rows = 5, gap = 330, radius = 0.92, speed = 0.5, rest = 3, power = 0.085, hit = HIT.clash }
local CAVALRY = {
  soldier = 2, lines = 3, rows = 3, gap = 540, radius = 0.95, speed = 0.8, rest = 3, power = 0.14, hit = HIT.clash, raisesDust = true,
}
local ARCHERS = {
  soldier = 3, lines = 3, rows = 5, gap = 330, radius = 0.92, speed = 0.45, rest = 4, power = 0.09, hit = HIT.hail,
  range = 4.6, weapon = 0, flight = 3,
}
local CATAPULTS = {
  soldier = 4, lines = 1, rows = 3, gap = 700, radius = 0.95, speed = 0.4, rest = 6, power = 0.75, hit = HIT.blast,
  range = 6.2, weapon = 2, flight = 4,
}
local SCORPION = { monster = 0, radius = 1.35, speed = 0.42, rest = 3, power = 0.045, hit = HIT.poison, range = 3, weapon = 5, flight = 1 }

roster.attackers = {
  { kind = CAVALRY, count = 1800, across = -2.9, up = -4.0 },
  { kind = INFANTRY, count = 4200, across = -0.9, up = -2.9 },
  { kind = INFANTRY, count = 4200, across = 1.0, up = -3.2 },
  { kind = CAVALRY, count = 1800, across = 2.9, up = -4.8 },
  { kind = ARCHERS, count = 2600, across = -1.6, up = -5.4 },
  { kind = ARCHERS, count = 2600, across = 1.4, up = -5.8 },
  { kind = CATAPULTS, count = 600, across = -0.1, up = -7.2 },
}

roster.defenders = {
  { kind = INFANTRY, count = 3200, across = -2.6, up = 2.4 },
  { kind = INFANTRY, count = 3600, across = -0.4, up = 2.8 },
  { kind = CAVALRY, count = 1700, across = 2.6, up = 3.6 },
  { kind = ARCHERS, count = 2200, across = -2.4, up = 5.2 },
  { kind = CATAPULTS, count = 300, across = -0.8, up = 7.4 },
  { kind = SCORPION, count = 9000, across = 1.6, up = 6.2 },
}

return roster
