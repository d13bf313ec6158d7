namespace Orvin.Engine;

/// <summary>A distant light shining along its object's z axis. The lit shaders use the strongest one that is running.</summary>
public sealed class Light : Behaviour
{
    [Saved]
    public Colour Colour { get; set; } = Colour.White;

    [Saved]
    public float Intensity { get; set; } = 1;

    protected override void OnEnabled() => PerRun<SceneLighting>.Value.Lights.Add(this);

    protected override void OnDisabled() => PerRun<SceneLighting>.Value.Lights.Remove(this);
}
