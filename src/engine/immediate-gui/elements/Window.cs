namespace Orvin.Engine.ImmediateGui;

/// <summary>A panel with a title, which can be dragged.</summary>
internal sealed class Window : Panel
{
    public const int FirstDepth = 1;

    // This much of the title always stays on the screen, so that the window can be fetched back.
    private const float Reachable = 24;

    private Vector2? _grip;

    public Window() => Depth = FirstDepth;

    public override bool TakesPointer => true;

    /// <summary>Takes the owner's rectangle, and returns it as the pointer has moved it.</summary>
    public Rectangle Follow(Rectangle place, Rectangle handle, GuiPointer pointer)
    {
        if (pointer.Held != this)
        {
            _grip = null;
        }
        else if (pointer.Pressed == this && handle.Contains(pointer.Position - place.Min))
        {
            _grip = pointer.Position - place.Min;
        }

        Vector2 corner = pointer.Position - _grip ?? place.Min;
        var least = new Vector2(Reachable - MathF.Max(place.Width, Reachable), 0);
        return Place = new Rectangle(Vector2.Max(least, Vector2.Min(corner, Screen.Size - new Vector2(Reachable))), place.Size);
    }

    public override void PaintText(GuiPainter painter) =>
        PaintText(painter, Inner with { Y = Area.Y, Height = Style.Padding.Top });

    protected override (float Least, float Wanted) MeasureContent()
    {
        (float least, float wanted) = base.MeasureContent();
        return (MathF.Max(least, LineSize.X), wanted);
    }
}
