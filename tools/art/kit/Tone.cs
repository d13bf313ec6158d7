namespace Orvin.Art;

/// <summary>One material as it looks in light, in half light and in shade.</summary>
internal readonly record struct Tone(SKColor Light, SKColor Mid, SKColor Dark)
{
    public Tone(uint light, uint mid, uint dark) : this(Rgb(light), Rgb(mid), Rgb(dark))
    {
    }

    public SKColor Outline => Mix(Dark, Ink, 0.62f);
}
