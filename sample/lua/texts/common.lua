return {
  ok = { en = "OK", arab = "حسنا" },
  cancel = { en = "Cancel", arab = "إلغاء" },

  -- The lists ask for these by name.
  common_text_084 = { en = "Release to load more", arab = "اترك لتحميل المزيد" },
  common_text_085 = { en = "Nothing more to load", arab = "لا يوجد المزيد" },
  common_text_089 = { en = "Pull to load more", arab = "اسحب لتحميل المزيد" },
}
