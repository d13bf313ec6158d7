return {
  play = { en = "Play", arab = "العب" },
  version = { en = "Version {1}", arab = "الإصدار {1}" },
  unpacking = { en = "Unpacking the caravan", arab = "جار تجهيز القافلة" },
  checking = { en = "Looking for updates", arab = "جار البحث عن تحديثات" },
  downloading = { en = "Downloading the update", arab = "جار تنزيل التحديث" },
  installing = { en = "Installing the update", arab = "جار تثبيت التحديث" },
  no_room = { en = "There is no room for the update", arab = "لا توجد مساحة كافية للتحديث" },
  update_failed = { en = "The update will be tried again later", arab = "سنحاول التحديث لاحقا" },
}
