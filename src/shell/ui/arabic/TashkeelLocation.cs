namespace Orvin.UI;

/// <summary>A removed diacritic and the index it had in the text.</summary>
public readonly record struct TashkeelLocation(char tashkeel, int position);
