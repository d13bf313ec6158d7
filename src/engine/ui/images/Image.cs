namespace Orvin.Engine.UI;

/// <summary>Shows a sprite: stretched, sliced, tiled or partly filled. Without a sprite it is a plain rectangle.</summary>
public partial class Image : MaskableGraphic, ILayoutElement
{
    private Sprite? _sprite;
    private Sprite? _overrideSprite;

    [Saved]
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (Change(ref _sprite, value))
            {
                SetAllDirty();
            }
        }
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set, as by a pressed button.</summary>
    public Sprite? OverrideSprite
    {
        get => _overrideSprite;
        set
        {
            if (Change(ref _overrideSprite, value))
            {
                SetAllDirty();
            }
        }
    }

    public Sprite? ShownSprite => _overrideSprite.IsAlive() ? _overrideSprite : _sprite.IsAlive() ? _sprite : null;

    [Saved]
    public ImageMode Mode
    {
        get;
        set => SetAndRedraw(ref field, value);
    }

    /// <summary>Whether a simple or filled image keeps the sprite's proportions.</summary>
    [Saved]
    public bool PreserveAspect
    {
        get;
        set => SetAndRedraw(ref field, value);
    }

    /// <summary>Whether a sliced or tiled image draws what lies inside its borders.</summary>
    [Saved]
    public bool FillCentre
    {
        get;
        set => SetAndRedraw(ref field, value);
    } = true;

    [Saved]
    public FillMethod FillMethod
    {
        get;
        set => SetAndRedraw(ref field, value);
    }

    /// <summary>The share that a filled image draws, from 0 to 1.</summary>
    [Saved]
    public float FillAmount
    {
        get;
        set => SetAndRedraw(ref field, value > 0 ? MathF.Min(value, 1) : 0);
    } = 1;

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/>.</summary>
    [Saved]
    public int FillOrigin
    {
        get;
        set => SetAndRedraw(ref field, value);
    }

    [Saved]
    public bool FillClockwise
    {
        get;
        set => SetAndRedraw(ref field, value);
    } = true;

    /// <summary>Sprite pixels to one unit of the canvas.</summary>
    public float PixelsPerUnit =>
        (ShownSprite?.PixelsPerUnit ?? Canvas.DefaultPixelsPerUnit)
        / (Canvas?.RootCanvas.ReferencePixelsPerUnit ?? Canvas.DefaultPixelsPerUnit);

    public override Texture? MainTexture => ShownSprite?.Texture;

    public override Material DefaultMaterial => AlphaTexture is null ? Material.DefaultUI : Material.DefaultUISplitAlpha;

    public virtual float MinWidth => 0;

    public virtual float PreferredWidth => PreferredSize.X;

    public virtual float FlexibleWidth => -1;

    public virtual float MinHeight => 0;

    public virtual float PreferredHeight => PreferredSize.Y;

    public virtual float FlexibleHeight => -1;

    public virtual int LayoutPriority => 0;

    protected override Texture? AlphaTexture => ShownSprite?.AlphaTexture;

    /// <summary>Transparent margins to give back to a trimmed sprite: left, bottom, right and top, in its pixels.</summary>
    protected virtual Vector4 SpritePadding => ShownSprite?.Trim ?? Vector4.Zero;

    private Vector2 PreferredSize => ShownSprite switch
    {
        null => Vector2.Zero,
        { } sprite when Mode is ImageMode.Sliced or ImageMode.Tiled => (Near(sprite.Border) + Far(sprite.Border)) / PixelsPerUnit,
        { } sprite => sprite.Rectangle.Size / PixelsPerUnit,
    };

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    public override void SetNativeSize()
    {
        if (ShownSprite is { } sprite)
        {
            RectTransform.AnchorMax = RectTransform.AnchorMin;
            RectTransform.SizeDelta = sprite.Rectangle.Size / PixelsPerUnit;
        }
    }
}
