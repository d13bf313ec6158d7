return {
  { en = "Cavalry is swift, but archers reach further.", arab = "الفرسان أسرع، لكن الرماة أبعد مدى." },
  { en = "Drag the map to explore the desert.", arab = "اسحب الخريطة لاستكشاف الصحراء." },
  { en = "Scorpions guard the richest ruins.", arab = "العقارب تحرس أغنى الأطلال." },
  { en = "An oasis feeds a whole army.", arab = "واحة واحدة تطعم جيشا كاملا." },
}
