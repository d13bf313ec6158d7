using System.Diagnostics.CodeAnalysis;

namespace Orvin.Engine.UI;

/// <summary>Anything that a canvas draws. It rebuilds its vertices and its material only after they were marked dirty.</summary>
[Requires(typeof(RectTransform))]
[Requires(typeof(CanvasRenderer))]
public abstract class Graphic : UIBehaviour, ICanvasElement
{
    [Saved]
    private Material? _material;

    private Colour _colour = Colour.White;
    private Canvas? _canvas;
    private bool _verticesDirty;
    private bool _materialDirty;

    [Saved]
    public virtual Colour Colour
    {
        get => _colour;
        set => SetAndRedraw(ref _colour, value);
    }

    /// <summary>The material to draw with: the assigned one, or the default while none is assigned.</summary>
    [AllowNull]
    public virtual Material Material
    {
        get => _material.IsAlive() ? _material : DefaultMaterial;
        set
        {
            if (Change(ref _material, value))
            {
                SetMaterialDirty();
            }
        }
    }

    public virtual Material DefaultMaterial => Material.DefaultUI;

    /// <summary>The texture to draw with; null leaves the choice to the material.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    [Saved]
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The nearest canvas at or above this graphic, enabled or not.</summary>
    public Canvas? Canvas => IsRunning ? _canvas : Canvas.Above(Transform);

    public CanvasRenderer CanvasRenderer => field.IsAlive() ? field : field = SceneObject.GetOrAddComponent<CanvasRenderer>();

    /// <summary>The graphic's rectangle, with its edges on whole pixels when the canvas is pixel perfect.</summary>
    public Rectangle PixelAdjustedRect
    {
        get
        {
            Rectangle rect = RectTransform.Rect;
            return Canvas is { RootCanvas.PixelPerfect: true }
                ? Rectangle.FromCorners(PixelAdjustPoint(rect.Min), PixelAdjustPoint(rect.Max))
                : rect;
        }
    }

    /// <summary>The texture that holds the alpha channel of <see cref="MainTexture"/>, if it is stored apart.</summary>
    protected virtual Texture? AlphaTexture => null;

    /// <summary>The material given to this graphic, if any. Writing it schedules no redraw.</summary>
    protected Material? AssignedMaterial
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>The local point nearest to <paramref name="point"/> that lies on a pixel of a pixel-perfect canvas.</summary>
    public Vector2 PixelAdjustPoint(Vector2 point) => Canvas?.RootCanvas.SnapToPixel(Transform, point) ?? point;

    public virtual void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    public virtual void SetLayoutDirty()
    {
        if (IsRunning)
        {
            LayoutRebuilder.MarkForRebuild(RectTransform);
        }
    }

    public virtual void SetVerticesDirty() => Schedule(ref _verticesDirty);

    public virtual void SetMaterialDirty() => Schedule(ref _materialDirty);

    /// <summary>Gives the rectangle the size of what the graphic shows, where that has a size of its own.</summary>
    public virtual void SetNativeSize()
    {
    }

    public virtual void Rebuild(RebuildPhase phase)
    {
        if (phase != RebuildPhase.Graphics)
        {
            return;
        }

        // The flags fall first, so that a graphic which marks itself while it builds is queued again.
        (bool vertices, bool material) = (_verticesDirty, _materialDirty);
        _verticesDirty = _materialDirty = false;
        if (vertices && IsRunning)
        {
            RebuildGeometry();
        }

        if (material && IsRunning)
        {
            RebuildMaterial();
        }
    }

    public virtual void LayoutComplete()
    {
    }

    public virtual void GraphicUpdateComplete()
    {
    }

    /// <summary>
    /// Builds the vertices now, passes them through the object's mesh modifiers and hands them to the renderer.
    /// </summary>
    protected virtual void RebuildGeometry()
    {
        Stack<VertexBuilder> spare = PerRun<Stack<VertexBuilder>>.Value;
        VertexBuilder mesh = spare.TryPop(out VertexBuilder? used) ? used : new VertexBuilder();
        mesh.Clear();
        if (RectTransform.Rect is { Width: >= 0, Height: >= 0 })
        {
            BuildMesh(mesh);
        }

        foreach (IMeshModifier modifier in SceneObject.Running<IMeshModifier>())
        {
            modifier.ModifyMesh(mesh);
        }

        CanvasRenderer.SetMesh(mesh);
        spare.Push(mesh);
    }

    /// <summary>Fills the empty <paramref name="mesh"/>; by default with one quad over the rectangle.</summary>
    protected virtual void BuildMesh(VertexBuilder mesh)
    {
        Rectangle rect = PixelAdjustedRect;
        mesh.AddQuad(rect.Min, rect.Max, Colour, Vector2.Zero, Vector2.One);
    }

    /// <summary>Stores a setting that the vertices depend on.</summary>
    protected void SetAndRedraw<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
        {
            SetVerticesDirty();
        }
    }

    protected override void OnEnabled()
    {
        _canvas = Canvas.Above(Transform);
        _canvas?.InvalidateContents();
        SetAllDirty();
    }

    protected override void OnDisabled()
    {
        _canvas?.InvalidateContents();
        LayoutRebuilder.MarkForRebuild(Transform as RectTransform);
    }

    protected override void OnRectChanged()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    protected override void OnCanvasChanged()
    {
        Canvas? previous = _canvas;
        _canvas = Canvas.Above(Transform);
        previous?.InvalidateContents();
        _canvas?.InvalidateContents();
        if (_canvas?.RootCanvas != previous?.RootCanvas)
        {
            SetAllDirty();
        }
    }

    private void Schedule(ref bool dirty)
    {
        if (!IsRunning)
        {
            return;
        }

        if (!_verticesDirty && !_materialDirty)
        {
            RebuildRegistry.ScheduleGraphic(this);
        }

        dirty = true;
    }

    private void RebuildMaterial()
    {
        Material material = Material;
        foreach (IMaterialModifier modifier in SceneObject.Running<IMaterialModifier>())
        {
            material = modifier.GetModifiedMaterial(material);
        }

        CanvasRenderer.SetSurface(material, MainTexture, AlphaTexture);
    }
}
