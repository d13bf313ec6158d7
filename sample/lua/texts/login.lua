return {
  play = { en = "Play", arab = "العب" },
}
