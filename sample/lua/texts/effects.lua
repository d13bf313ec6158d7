return {
  title = { en = "Effects", arab = "المؤثرات" },
  page = { en = "{1}  {2}/{3}", arab = "{1}  {2} من {3}" },
  open = { en = "Open a panel", arab = "افتح لوحة" },
  modal = {
    en = "The screen was blurred once, when this panel opened. Close it to see the screen sharp again.",
    arab = "تم تمويه الشاشة مرة واحدة عند فتح هذه اللوحة. أغلقها لتعود الشاشة واضحة.",
  },
  write = { en = "Write to the log", arab = "اكتب في السجل" },
  pick = { en = "Pick an entry above.", arab = "اختر بندا من الأعلى" },
  steer = { en = "The arrow keys move the camera.", arab = "مفاتيح الأسهم تحرك الكاميرا" },

  -- The titles of the pages.
  meshes = { en = "Meshes", arab = "المجسمات" },
  images = { en = "Images", arab = "الصور" },
  switches = { en = "Switches", arab = "المفاتيح" },
  blur = { en = "Blur", arab = "التمويه" },
  overlays = { en = "Overlays", arab = "الطبقات" },
  trials = { en = "Test scene", arab = "مشهد الاختبار" },
  menu = { en = "Test menu", arab = "قائمة الاختبار" },
  widgets = { en = "Widgets", arab = "الأدوات" },

  -- The captions of the exhibits on the panels.
  gem = { en = "Sparkling gem", arab = "جوهرة لامعة" },
  bubbles = { en = "Rising bubbles", arab = "فقاعات صاعدة" },
  coins = { en = "Shining coins", arab = "عملات لامعة" },
  pulse = { en = "Pulsing ring", arab = "حلقة نابضة" },
  shine = { en = "Passing shine", arab = "لمعان عابر" },
  turning = { en = "Turning ring", arab = "حلقة دوارة" },
  potion = { en = "Bubbling potion", arab = "جرعة تفور" },
  view = { en = "Camera view", arab = "منظر الكاميرا" },
  blurred = { en = "Blurred view", arab = "منظر مموه" },
  quickBlur = { en = "Quick blur", arab = "تمويه سريع" },
  panelBlur = { en = "Blur behind a panel", arab = "تمويه خلف اللوحة" },
  grid = { en = "Number grid", arab = "شبكة الأرقام" },
  wheel = { en = "Wheel of fortune", arab = "عجلة الحظ" },
  stars = { en = "Star sparks", arab = "شرارات النجوم" },
  rate = { en = "Frames a second", arab = "إطارات في الثانية" },
  unshaped = { en = "Arabic unshaped", arab = "عربية بلا تشكيل" },

  -- The entries of the test menu.
  wheat = { en = "Wheat", arab = "قمح" },
  wood = { en = "Wood", arab = "خشب" },
  gold = { en = "Gold", arab = "ذهب" },
  gems = { en = "Gems", arab = "جواهر" },
  stone = { en = "Stone", arab = "حجر" },
  horses = { en = "Horses", arab = "خيول" },
  dates = { en = "Dates", arab = "تمور" },

  carouselPage = { en = "Page {1} of {2}", arab = "الصفحة {1} من {2}" },
  snapped = { en = "At card {1}", arab = "عند البطاقة {1}" },
}
