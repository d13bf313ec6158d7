namespace Orvin.Engine.ImmediateGui;

/// <summary>A column at a place of its own, which grows to hold its content as far as the screen allows.</summary>
internal class Panel : Column
{
    public Rectangle Place { get; set; }

    /// <summary>Whether the panel is only as wide as its content wants, and moves in from the screen's edges.</summary>
    public bool HugsContent { get; set; }

    /// <summary>Panels of greater depth are in front.</summary>
    public int Depth { get; set; }

    public void LayOut(List<Element> shown)
    {
        MeasureWidth();
        Width = HugsContent
            ? MathF.Min(WantedWidth, Place.Width)
            : MathF.Max(Place.Width, MathF.Min(LeastWidth, Screen.Width));
        MeasureHeight();
        Vector2 corner = HugsContent ? new(MathF.Min(Place.X, Screen.Width - Width), MathF.Max(Place.Y, 0)) : Place.Min;
        Arrange(corner, MathF.Max(Place.Height, WantedHeight), new Rectangle(default, Screen.Size), shown);
    }
}
