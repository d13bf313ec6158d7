/*
 * Wraps a function from an area to a shader, so one brush can serve shapes of different sizes: the
 * gradient is only laid out when Over receives the bounds.
 */
namespace Orvin.Art;

/// <summary>A colour or a gradient, stretched over whatever it fills. A tone converts to its top-lit gradient.</summary>
internal sealed class Brush(Func<SKRect, SKShader> shader)
{
    public static implicit operator Brush(SKColor colour) => new(_ => SKShader.CreateColor(colour));

    public static implicit operator Brush(Tone tone) => Down(tone.Light, tone.Mid, tone.Dark);

    public static Brush Down(params SKColor[] stops) =>
        new(area => SKShader.CreateLinearGradient(new(0, area.Top), new(0, area.Bottom), stops, SKShaderTileMode.Clamp));

    public static Brush Across(params SKColor[] stops) =>
        new(area => SKShader.CreateLinearGradient(new(area.Left, 0), new(area.Right, 0), stops, SKShaderTileMode.Clamp));

    /// <summary>
    /// The gradient is a unit circle stretched to half the area's width and height, so it becomes
    /// an ellipse in an oblong area. Beyond that ellipse the last stop continues.
    /// </summary>
    public static Brush Outward(params SKColor[] stops) => new(area => SKShader.CreateRadialGradient(
        default, 1, stops, null, SKShaderTileMode.Clamp,
        SKMatrix.CreateScaleTranslation(area.Width / 2, area.Height / 2, area.MidX, area.MidY)));

    public SKShader Over(SKRect area) => shader(area);
}
