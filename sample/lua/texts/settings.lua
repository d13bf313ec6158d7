return {
  title = { en = "Settings", arab = "الإعدادات" },
  language = { en = "Language", arab = "اللغة" },
  music = { en = "Music", arab = "الموسيقى" },
  effects = { en = "Sound effects", arab = "المؤثرات" },
  note = {
    en = "Your choices are kept on this device. Screens follow the reading direction of your language.",
    arab = "تحفظ اختياراتك على هذا الجهاز، وتتبع جميع الشاشات اتجاه القراءة في اللغة التي تختارها.",
  },

  -- Each language goes by its own name, so that its readers can find it from the other.
  en = { en = "English", arab = "English" },
  arab = { en = "العربية", arab = "العربية" },
}
