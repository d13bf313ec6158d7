namespace Orvin.Engine.ImmediateGui;

/// <summary>A button, a toggle or a cell of a grid.</summary>
internal sealed class Control : Element
{
    /// <summary>Shown while the pointer rests on the control.</summary>
    public string? Hint { get; set; }

    public override bool TakesPointer => true;

    public override void PaintFill(GuiPainter painter)
    {
        Colour fill = IsChosen ? Style.ChosenFill : Style.Fill;
        GuiPointer pointer = GuiSystem.Current.Pointer;
        if (pointer.Hovered == this)
        {
            fill = Colour.Lerp(fill, pointer.Held == this ? Colour.Black : Colour.White, 0.12f) with { A = fill.A };
        }

        if (Style.HasTickBox)
        {
            float side = Style.Border.Left;
            painter.Fill(new Rectangle(Area.X, MathF.Round(Inner.Centre.Y - side / 2), side, side), Faded(fill), new Insets(3));
        }
        else
        {
            painter.Fill(Area, Faded(fill), Style.Border);
        }
    }
}
