namespace Orvin.Art;

/// <summary>How a model is framed and lit.</summary>
/// <param name="Width">In pixels.</param>
/// <param name="Height">In pixels.</param>
/// <param name="Foot">The height of the model's origin above the lower edge, in pixels.</param>
/// <param name="Scale">Pixels to a model unit.</param>
internal sealed record Shot(int Width, int Height, int Foot, float Scale)
{
    /// <summary>Degrees below the horizon. Less than the map camera's, so that things show their fronts.</summary>
    public float Pitch { get; init; } = 36;

    public Vector3 ToSun { get; init; } = Vector3.Normalize(new Vector3(-0.55f, 0.8f, -0.32f));

    public Vector3 Sunlight { get; init; } = new(0.74f, 0.66f, 0.5f);

    public Vector3 Skylight { get; init; } = new(0.52f, 0.5f, 0.58f);

    public float GroundShadow { get; init; } = 0.4f;

    public bool LampsLit { get; init; }

    /// <summary>Channels are rounded to this divisor of 255. Busy pictures hide coarse steps, and pack far smaller.</summary>
    public int ColourStep { get; init; } = 5;

    public Vector2 Pivot => new(0.5f, Round((float)Foot / Height, 3));

    public Shot AtNight() =>
        this with { Sunlight = new(0.36f, 0.34f, 0.4f), Skylight = new(0.26f, 0.26f, 0.48f), LampsLit = true };

    public Painter Take(Action<Model> build, float yaw = 0) => new ModelRenderer(Model.Of(build, yaw), this).Render();
}
