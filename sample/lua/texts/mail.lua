return {
  title = { en = "Mail", arab = "البريد" },
  inbox = { en = "Inbox", arab = "الرسائل" },
  chronicle = { en = "Chronicle", arab = "سجل المملكة" },
  hint = { en = "Swipe a letter aside to delete it", arab = "اسحب الرسالة جانبا لحذفها" },
  hours = { en = "{1} h", arab = "{1} س" },
  days = { en = "{1} d", arab = "{1} ي" },

  festival = { en = "The Festival of Lamps", arab = "مهرجان الفوانيس" },
  festival_body = {
    en = "At sunset we light a thousand lamps along the river. Bring your household: a place is kept for you beside the throne.",
    arab = "عند الغروب نضيء ألف فانوس على ضفة النهر. أحضر أهل بيتك، فقد حفظنا لك مكانا بجانب العرش.",
  },
  victory = { en = "Victory at Red Dune", arab = "النصر عند الكثيب الأحمر" },
  victory_body = {
    en = "The raiders broke at the first charge. We lost few men, and bring home their horses and all the grain they had taken.",
    arab = "انهزم الغزاة من الهجمة الأولى. خسائرنا قليلة، ونعود بخيولهم وبكل الحبوب التي نهبوها.",
  },
  tracks = { en = "Tracks in the sand", arab = "آثار على الرمال" },
  tracks_body = {
    en = "Something as wide as a cart has circled the oasis for three nights. It walks on eight legs. Send archers.",
    arab = "مخلوق بعرض العربة يدور حول الواحة منذ ثلاث ليال، وهو يمشي على ثماني أرجل. أرسلوا الرماة.",
  },
  saffron = { en = "Saffron at half price", arab = "زعفران بنصف الثمن" },
  saffron_body = {
    en = "My camels carry more than the market can buy. For you alone, and until the new moon, the price is halved.",
    arab = "تحمل جمالي أكثر مما يشتريه السوق. لك وحدك نصف الثمن حتى مطلع الهلال.",
  },
  comet = { en = "A comet in the east", arab = "مذنب في الشرق" },
  comet_body = {
    en = "The books say that it last came in the year the city was founded. I take it for a good time to build.",
    arab = "تقول الكتب إنه ظهر آخر مرة في عام تأسيس المدينة، وأرى أن الوقت مناسب للبناء.",
  },
  drill = { en = "The recruits are ready", arab = "المجندون جاهزون" },
  drill_body = {
    en = "Four hundred young archers can now hit a date at sixty paces. They wait for your orders at the north gate.",
    arab = "أربعمئة من الرماة الشباب يصيبون التمرة على بعد ستين خطوة، وهم ينتظرون أوامرك عند الباب الشمالي.",
  },
  wells = { en = "Thanks for the wells", arab = "شكرا على الآبار" },
  wells_body = {
    en = "The villages on the southern road have water again. Their elders have named the deepest well after you.",
    arab = "عاد الماء إلى قرى الطريق الجنوبي، وقد سمى شيوخها أعمق الآبار باسمك.",
  },

  banner = { en = "Sixty days of your reign", arab = "ستون يوما من حكمك" },
  day = { en = "Day {1}", arab = "اليوم {1}" },
  raid = {
    en = "Raiders came over the dunes before dawn. The watch saw their dust, and the cavalry drove them back to the salt flats.",
    arab = "جاء الغزاة من وراء الكثبان قبل الفجر، فرأى الحراس غبارهم وطاردهم الفرسان حتى السبخة.",
  },
  harvest = { en = "The granaries are full.", arab = "امتلأت مخازن الحبوب." },
  embassy = {
    en = "An embassy from the coast arrived with forty camels, two falcons and a clock that runs on water. It stayed for three "
      .. "days of feasting and left with a treaty.",
    arab = "وصل وفد من الساحل ومعه أربعون جملا وصقران وساعة تعمل بالماء. أقام ثلاثة أيام في ضيافتنا ثم عاد ومعه معاهدة سلام.",
  },
  tolls = {
    en = "Caravans paid 1200 gold in tolls at the river crossing.",
    arab = "دفعت القوافل 1200 قطعة ذهبية رسوما عند معبر النهر.",
  },
  spring = { en = "A shepherd found a new spring.", arab = "وجد أحد الرعاة نبعا جديدا." },
  tower = {
    en = "The masons set the last stone of the eastern watchtower.",
    arab = "وضع البناؤون الحجر الأخير في برج المراقبة الشرقي.",
  },
  ruins = {
    en = "The wind uncovered a stair in the old ruins. At its foot the scouts found a casket of amethysts.",
    arab = "كشفت الريح عن درج في الأطلال القديمة، ووجد الكشافة في أسفله صندوقا من الجمشت.",
  },
}
