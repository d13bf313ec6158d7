namespace Orvin.Engine.UI;

/// <summary>Shows a part of a texture, stretched over the rectangle.</summary>
public class RawImage : MaskableGraphic
{
    [Saved]
    public Texture? Texture
    {
        get;
        set
        {
            if (Change(ref field, value))
            {
                SetMaterialDirty();
            }
        }
    }

    /// <summary>The part shown, in texture coordinates; beyond 0 to 1 a wrapping texture repeats.</summary>
    [Saved]
    public Rectangle TextureRect
    {
        get;
        set => SetAndRedraw(ref field, value);
    } = new(0, 0, 1, 1);

    public override Texture? MainTexture => Texture.IsAlive() ? Texture : null;

    public override void SetNativeSize()
    {
        if (MainTexture is { } texture)
        {
            RectTransform.AnchorMax = RectTransform.AnchorMin;
            RectTransform.SizeDelta = Vector2.Round(new Vector2(texture.Width, texture.Height) * TextureRect.Size);
        }
    }

    protected override void BuildMesh(VertexBuilder mesh)
    {
        Rectangle rect = PixelAdjustedRect;
        mesh.AddQuad(rect.Min, rect.Max, Colour, TextureRect.Min, TextureRect.Max);
    }
}
