namespace Orvin.Engine.UI;

/// <summary>
/// A graphic that the masks above it cut, by stencil (<see cref="Mask"/>) or by rectangle (<see cref="RectMask"/>).
/// </summary>
public abstract class MaskableGraphic : Graphic, IMaterialModifier
{
    private EngineEvent<bool>? _cullStateChanged;

    /// <summary>False lets the graphic draw, and be hit, outside the masks above it.</summary>
    [Saved]
    public bool Maskable
    {
        get;
        set
        {
            if (Change(ref field, value))
            {
                RecalculateMasking();
            }
        }
    } = true;

    /// <summary>Raised with true when the graphic has left its clip rectangle altogether, with false when it is back.</summary>
    public EngineEvent<bool> OnCullStateChanged
    {
        get => _cullStateChanged ??= new();
        set => _cullStateChanged = value;
    }

    internal Rectangle? OwnClip { get; private set; }

    /// <summary>
    /// Decides whether the stencil masks above apply. The stencil test travels beside the material, so the material itself
    /// comes back as it is and masked graphics never need copies of it.
    /// </summary>
    public virtual Material GetModifiedMaterial(Material baseMaterial) => UseStencil(baseMaterial, hasOwnMask: false);

    /// <summary>Has the canvas work out again which stencil masks cut this graphic.</summary>
    public virtual void RecalculateMasking()
    {
        SetMaterialDirty();
        RecalculateClipping();
    }

    /// <summary>Has the canvas work out again which rectangle clips this graphic.</summary>
    public virtual void RecalculateClipping() => Canvas?.InvalidateContents();

    /// <summary>
    /// Clips the graphic to a rectangle in canvas units instead of to the masks above, until given one that is not valid.
    /// </summary>
    public void SetClipRect(Rectangle clipRect, bool validRect)
    {
        OwnClip = validRect ? clipRect : null;
        RecalculateClipping();
    }

    /// <summary>
    /// Hides the graphic, until it next changes, if it lies outside a rectangle in canvas units or that is not valid.
    /// </summary>
    public void Cull(Rectangle clipRect, bool validRect)
    {
        if (CanvasRenderer.Cull(validRect ? clipRect : default))
        {
            Canvas?.InvalidateBatches();
            ReportCulled();
        }
    }

    internal void ReportCulled() =>
        Guard(static self => ((MaskableGraphic)self)._cullStateChanged?.Invoke(((Graphic)self).CanvasRenderer.IsCulled));

    /// <summary>
    /// The rule behind <see cref="GetModifiedMaterial"/>: a graphic with a mask of its own leaves the stencil to that mask,
    /// any other is tested against the masks above it.
    /// </summary>
    protected Material UseStencil(Material baseMaterial, bool hasOwnMask)
    {
        CanvasRenderer.TestsStencil = Maskable && !hasOwnMask;
        return baseMaterial;
    }
}
