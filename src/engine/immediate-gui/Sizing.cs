namespace Orvin.Engine.ImmediateGui;

/// <summary>What an element asks of the layout, in pixels. Whatever is left out follows from its content and its style.</summary>
public readonly record struct Sizing(float? Width = null, float? Height = null)
{
    public float? MaxWidth { get; init; }

    /// <summary>Overrides <see cref="GuiStyle.Stretches"/>.</summary>
    public bool? Stretches { get; init; }

    public static implicit operator Sizing(Vector2 size) => new(size.X, size.Y);
}
