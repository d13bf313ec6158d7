return {
  army = { en = "Your army", arab = "جيشك" },
  enemy = { en = "The enemy", arab = "العدو" },
  monster = { en = "Scorpion, level {1}", arab = "عقرب المستوى {1}" },
  retreat = { en = "Retreat", arab = "انسحاب" },
  speed = { en = "Speed", arab = "السرعة" },
  victory = { en = "Victory", arab = "انتصار" },
  sent = { en = "Troops", arab = "الجنود" },
  fallen = { en = "Fallen", arab = "القتلى" },
  left = { en = "Left", arab = "الناجون" },
  spoils = { en = "Spoils", arab = "الغنائم" },
  again = { en = "Fight again", arab = "قاتل مجددا" },
  leave = { en = "To the map", arab = "إلى الخريطة" },
}
