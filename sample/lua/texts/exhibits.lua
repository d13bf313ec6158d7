-- The captions of the gallery's exhibits on the lawn, by the exhibit's name in its template.
return {
  Motes = { en = "Sparkles", arab = "بريق" },
  Smoke = { en = "Campfire smoke", arab = "دخان المخيم" },
  Clouds = { en = "Drifting clouds", arab = "غيوم عابرة" },
  Shield = { en = "Shield", arab = "درع" },
  Aura = { en = "Monster's aura", arab = "هالة الوحش" },
  Fire = { en = "Flame", arab = "لهب" },
  Glow = { en = "Treasure glow", arab = "وهج الكنز" },
  Sunbeam = { en = "Sunbeam", arab = "شعاع الشمس" },

  Comet = { en = "Comet", arab = "مذنب" },
  WallCaption = { en = "Stone wall", arab = "جدار حجري" },
  Brazier = { en = "Brazier", arab = "مجمرة" },
  Demolition = { en = "A tower falls", arab = "برج ينهار" },

  Monster = { en = "Scorpion's moves", arab = "حركات العقرب" },
  Shrine = { en = "Floating block", arab = "كتلة طافية" },
}
