using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Orvin.Engine.UI;

/// <summary>
/// The image of the scripts' screens. It knows its sprite by name, and gives back the margins that the atlas trimmed.
/// </summary>
public class VXImage : Image
{
    /// <summary>Whether the image shows a downloaded picture, which has no padding.</summary>
    public bool m_IsUrl;

    [Saved]
    private Mask? m_Mask;

    private AtlasReference? m_AtlasRef;

    [Saved]
    public string? SpriteName { get; set; } = "";

    /// <summary>Kept for the scripts; it has no effect.</summary>
    [Saved]
    public bool UseSpritePacker { get; set; }

    /// <summary>The mask on this object, to which the image then leaves the stencil.</summary>
    public Mask? CachedMask { get => m_Mask; set => m_Mask = value; }

    /// <summary>A material of the same name as the present one is ignored, and a new one shows with the next rebuild.</summary>
    [AllowNull]
    public override Material Material
    {
        get => base.Material;
        set
        {
            if (!AssignedMaterial.IsAlive() || !value.IsAlive() || AssignedMaterial.Name != value.Name)
            {
                AssignedMaterial = value;
            }
        }
    }

    protected override Vector4 SpritePadding => GetPadding();

    /// <summary>Shares a table of paddings by sprite name with all images. Later changes to the table are seen.</summary>
    public static void SetPaddingConfig(Dictionary<string, Vector4>? paddings) => PerRun<Shared>.Value.Paddings = paddings;

    /// <summary>The trimmed margins of the named sprite: left, bottom, right and top, in pixels.</summary>
    public Vector4 GetPadding()
    {
        if (m_IsUrl || string.IsNullOrEmpty(SpriteName))
        {
            return Vector4.Zero;
        }

        if (PerRun<Shared>.Value.Paddings is not { } paddings)
        {
            Log.Error("SpritePadding error");
            return Vector4.Zero;
        }

        return paddings.GetValueOrDefault(SpriteName);
    }

    /// <summary>The nearest one on this object or above it, remembered once found.</summary>
    public AtlasReference? GetAtlasReference() =>
        m_AtlasRef.IsAlive() ? m_AtlasRef : m_AtlasRef = GetComponentInParent<AtlasReference>(includeInactive: true);

    public bool IsUrl() => m_IsUrl;

    /// <summary>Shows the picture at a URL once it has arrived. When it does not arrive the image stays as it is.</summary>
    public void SetImage(string url) => UIRoutines.Start(Download(url));

    /// <summary>Sets the width, and the height in the sprite's proportions.</summary>
    public void SetPreferredWidth(float width)
    {
        if (Sprite.IsAlive())
        {
            RectTransform.SizeDelta = new Vector2(width, width * Sprite.Rectangle.Height / Sprite.Rectangle.Width);
        }
    }

    /// <summary>Sets the height, and the width in the sprite's proportions.</summary>
    public void SetPreferredHeight(float height)
    {
        if (Sprite.IsAlive())
        {
            RectTransform.SizeDelta = new Vector2(height * Sprite.Rectangle.Width / Sprite.Rectangle.Height, height);
        }
    }

    public override Material GetModifiedMaterial(Material baseMaterial) => UseStencil(baseMaterial, CachedMask.IsAlive());

    private static Texture? TryDecode(byte[] bytes)
    {
        try
        {
            return Texture.Decode(bytes);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private IEnumerator Download(string url)
    {
        using DataRead read = DataRead.Start(url);
        yield return read;
        if (this.IsAlive() && read.Bytes is { } bytes && TryDecode(bytes) is { } texture)
        {
            Sprite = new Sprite(texture, new Rectangle(0, 0, texture.Width, texture.Height), Vector2.Zero);
            Material = null;
        }
    }

    private sealed class Shared
    {
        public Dictionary<string, Vector4>? Paddings { get; set; }
    }
}
