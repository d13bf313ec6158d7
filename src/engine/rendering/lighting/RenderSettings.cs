namespace Orvin.Engine;

/// <summary>The light and air that the lit shaders draw the scene in.</summary>
public static class RenderSettings
{
    /// <summary>The light that is in use, if any.</summary>
    public static Light? Sun => Lighting.Strongest;

    public static Colour AmbientLight
    {
        get => Lighting.Ambient;
        set => Lighting.Ambient = value;
    }

    public static bool Fog
    {
        get => Lighting.Fog;
        set => Lighting.Fog = value;
    }

    public static Colour FogColour
    {
        get => Lighting.FogColour;
        set => Lighting.FogColour = value;
    }

    /// <summary>The distance from the camera at which fog begins.</summary>
    public static float FogStart
    {
        get => Lighting.FogStart;
        set => Lighting.FogStart = value;
    }

    /// <summary>The distance at which nothing but fog is seen.</summary>
    public static float FogEnd
    {
        get => Lighting.FogEnd;
        set => Lighting.FogEnd = value;
    }

    private static SceneLighting Lighting => PerRun<SceneLighting>.Value;
}
