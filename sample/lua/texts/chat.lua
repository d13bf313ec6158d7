-- In a message, "@@" keeps the place of an inline picture.
return {
  title = { en = "Alliance chat", arab = "دردشة التحالف" },
  hint = { en = "Write a message", arab = "اكتب رسالة" },

  you = { en = "You", arab = "أنت" },
  queen = { en = "Queen Zahra", arab = "الملكة زهرة" },
  general = { en = "General Tariq", arab = "القائد طارق" },
  sage = { en = "Idris the Sage", arab = "الحكيم إدريس" },
  scout = { en = "Scout Layla", arab = "الكشافة ليلى" },
  merchant = { en = "Merchant Samir", arab = "التاجر سمير" },

  morning = { en = "Good morning, friends 🙂", arab = "صباح الخير يا أصدقاء 🙂" },
  caravan = {
    en = "My caravan leaves at noon with silk, dates and saffron. The road past the old ruins is not safe: I need guards.",
    arab = "تغادر قافلتي عند الظهر محملة بالحرير والتمر والزعفران. الطريق قرب الأطلال غير آمن، وأنا أدفع بسخاء لمن يحرسها.",
  },
  escort = { en = "Who will ride with him?", arab = "من سيرافقه؟" },
  volunteer = { en = "I will, with 300 riders 😎", arab = "سأرافقه مع 300 فارس 😎" },
  storm = { en = "A sandstorm is rising, take the river road", arab = "عاصفة رملية تقترب، اسلكوا طريق النهر" },
  patience = { en = "Patience is the key to relief.", arab = "الصبر مفتاح الفرج." },
  shells = { en = "We found shells in the sand on the way 😮", arab = "وجدنا أصدافا في الرمل على الطريق 😮" },
  history = {
    en = "Long ago these dunes were a sea, and our grandfathers found shells under every well they dug.",
    arab = "كانت هذه الكثبان بحرا في قديم الزمان، وقد وجد أجدادنا الأصداف تحت كل بئر حفروها.",
  },
  ready = { en = "My riders are ready ⚔🛡", arab = "فرساني جاهزون ⚔🛡" },
  welcome = { en = "Welcome to the alliance 👑 We are glad to have you 😀", arab = "أهلا بك في التحالف 👑 يسعدنا انضمامك إلينا 😀" },
  thanks = { en = "Thank you! 👍", arab = "شكرا لكم 👍" },
  trade = { en = "Today only: 20 camels for 150 @@", arab = "أبيع 20 جملا مقابل 150 جوهرة @@" },
  sighting = {
    en = "A giant scorpion guards the Palm Oasis, come quickly 🔥",
    arab = "عقرب عملاق يحرس واحة النخيل، تعالوا بسرعة 🔥",
  },
  oasis = { en = "Palm Oasis", arab = "واحة النخيل" },
  oasisFound = { en = "Palm Oasis: 3 hours to the east", arab = "واحة النخيل على بعد 3 ساعات شرقا" },
  rally = {
    en = "Rally at 18:30 with 2500 archers. The password is صقر الصحراء",
    arab = "نتجمع الساعة 18:30 مع 2500 من الرماة، وكلمة السر هي Desert Falcon فلا تنسوها.",
  },

  noticeTeaser = { en = "Royal decree: the Festival of Lamps", arab = "مرسوم ملكي: مهرجان الفوانيس" },
  noticeTitle = { en = "Royal decree", arab = "مرسوم ملكي" },
  notice = {
    en = 'The Festival of Lamps begins at sunset in every city of the realm.<img width="280" height="130"/>'
      .. "For 3 days, caravans pay no toll and each victory brings 500 gold.",
    arab = 'يبدأ مهرجان الفوانيس عند الغروب في جميع مدن المملكة.<img width="280" height="130"/>'
      .. "لمدة 3 أيام تعفى القوافل من الرسوم، ويمنح كل نصر 500 قطعة ذهبية.",
  },
}
