/*
 * Lights add and remove themselves here and RenderSettings edits the rest; Write packs it all into
 * vectors, searching for the strongest light afresh.
 */
namespace Orvin.Engine;

/// <summary>One run's lights, ambient colour and fog.</summary>
internal sealed class SceneLighting
{
    public const int ConstantCount = 5;

    public List<Light> Lights { get; } = [];

    public Colour Ambient { get; set; } = new(0.45f, 0.45f, 0.45f, 1);

    public bool Fog { get; set; }

    public Colour FogColour { get; set; } = new(0.5f, 0.5f, 0.5f, 1);

    public float FogStart { get; set; }

    public float FogEnd { get; set; } = 300;

    public Light? Strongest
    {
        get
        {
            Light? strongest = null;
            foreach (var light in Lights)
            {
                // On equal intensity the light added earlier stays; with no lights the result is
                // null.
                strongest = strongest is null || light.Intensity > strongest.Intensity ? light : strongest;
            }

            return strongest;
        }
    }

    /// <summary>Fills the shader constants towardsLight, lightColour, ambientColour, fogColour and fogRamp.</summary>
    public void Write(Span<Vector4> constants)
    {
        var light = Strongest;
        // The floor keeps the slope finite and positive when FogEnd is not beyond FogStart.
        var slope = Fog ? 1 / Math.Max(FogEnd - FogStart, 1e-4f) : 0;
        constants[0] = light is null ? default : new Vector4(-light.Transform.Forward, 0);
        constants[1] = light is null ? default : light.Colour * light.Intensity;
        constants[2] = Ambient;
        constants[3] = FogColour;
        // Distance * x + y runs from 0 at FogStart to 1 at FogEnd: 50 and 250 give 0.005 and
        // -0.25, so 150 yields 0.5.
        constants[4] = new Vector4(slope, -FogStart * slope, 0, 0);
    }
}
