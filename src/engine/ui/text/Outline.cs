namespace Orvin.Engine.UI;

/// <summary>Rims a graphic by drawing a shadow towards each of its four corners.</summary>
public class Outline : Shadow
{
    private static readonly Vector2[] Corners = [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];

    private protected override ReadOnlySpan<Vector2> Directions => Corners;
}
