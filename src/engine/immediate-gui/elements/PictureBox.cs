/*
 * Paints a tinted texture across the element's whole area, and paints nothing while the texture is
 * not alive.
 */
namespace Orvin.Engine.ImmediateGui;

/// <summary>A texture stretched over the element.</summary>
internal sealed class PictureBox : Element
{
    public Texture? Texture { get; set; }

    public override void PaintFill(GuiPainter painter)
    {
        if (Texture.IsAlive())
        {
            painter.Picture(Area, Texture, Tint);
        }
    }
}
