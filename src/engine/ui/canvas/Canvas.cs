namespace Orvin.Engine.UI;

/// <summary>
/// Draws the graphics below its object, in hierarchy order. A canvas inside another is drawn as a part of it, unless it
/// overrides the sorting. Disabling a canvas hides all that is below it and costs no rebuild.
/// </summary>
[Requires(typeof(RectTransform))]
public sealed partial class Canvas : Behaviour
{
    public const float DefaultPixelsPerUnit = 100;

    private Canvas? _parentCanvas;
    private CanvasMode _mode;
    private Camera? _camera;
    private float _scaleFactor = 1;

    /// <summary>The placement from before the canvas was fitted to the screen, to go back to if it is put into another.</summary>
    private (Vector2 Pivot, Vector2 Size, Vector3 Position, Quaternion Rotation, Vector3 Scale)? _unfitted;

    [Saved]
    public CanvasMode Mode
    {
        get => RootCanvas._mode;
        set
        {
            _mode = value;
            Refit();
        }
    }

    /// <summary>The camera that the canvas fills or, in the world, the one through which the pointer reaches it.</summary>
    [Saved]
    public Camera? WorldCamera
    {
        get => RootCanvas._camera;
        set
        {
            _camera = value;
            Refit();
        }
    }

    /// <summary>How far in front of its camera the canvas stands.</summary>
    [Saved]
    public float PlaneDistance { get; set; } = 100;

    /// <summary>Screen pixels to one unit of the canvas. A <see cref="CanvasScaler"/> keeps it up to date.</summary>
    [Saved]
    public float ScaleFactor
    {
        get => RootCanvas._scaleFactor;
        set
        {
            if (value != _scaleFactor && value > 0 && float.IsFinite(value))
            {
                _scaleFactor = value;
                RedrawAll();
            }
        }
    }

    /// <summary>A sprite with this many pixels per unit shows one pixel in each unit of the canvas.</summary>
    [Saved]
    public float ReferencePixelsPerUnit { get; set; } = DefaultPixelsPerUnit;

    /// <summary>Whether graphics put their edges on whole pixels. A moving graphic is then rebuilt as it moves.</summary>
    [Saved]
    public bool PixelPerfect
    {
        get;
        set
        {
            field = value;
            RedrawAll();
        }
    }

    /// <summary>Whether a nested canvas is drawn by its own sorting layer and order, free of the masks above it.</summary>
    [Saved]
    public bool OverrideSorting
    {
        get;
        set
        {
            field = value;
            InvalidateWithParent();
        }
    }

    [Saved]
    public int SortingOrder { get; set; }

    [Saved]
    public string SortingLayer { get; set; } = "Default";

    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The outermost canvas, whose mode, camera and scale hold for all within it.</summary>
    public Canvas RootCanvas => ParentCanvas?.RootCanvas ?? this;

    /// <summary>The camera that carries screen points onto this canvas; null for an overlay.</summary>
    public Camera? EventCamera => Mode switch
    {
        CanvasMode.Overlay => null,
        _ when WorldCamera.IsAlive() => WorldCamera,
        CanvasMode.World => Camera.Main,
        _ => null,
    };

    internal bool IsOverlay => Mode == CanvasMode.Overlay || (Mode == CanvasMode.Camera && !WorldCamera.IsAlive());

    /// <summary>Whether this canvas and all those around it are enabled.</summary>
    internal bool IsShown => IsRunning && (ParentCanvas?.IsShown ?? true);

    /// <summary>Whether this canvas draws its graphics itself.</summary>
    internal bool SortsItself => OverrideSorting || IsRootCanvas;

    private Canvas? ParentCanvas => IsCreated ? _parentCanvas : Above(Transform.Parent);

    /// <summary>The nearest canvas at or above a transform, enabled or not.</summary>
    internal static Canvas? Above(Transform? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is { IsBeingDestroyed: false } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    /// <summary>Sizes and places a root canvas that fills the screen or a camera's view.</summary>
    internal void Refit()
    {
        if (!IsCreated || !IsRootCanvas || _mode == CanvasMode.World)
        {
            return;
        }

        Camera? camera = EventCamera;
        Vector2 pixels =
            Vector2.Max(camera is null ? Screen.Size : new Vector2(camera.PixelWidth, camera.PixelHeight), Vector2.One);
        if (GetComponent<CanvasScaler>() is { Enabled: true } scaler)
        {
            ScaleFactor = scaler.FactorFor(pixels);
        }

        var rect = (RectTransform)Transform;
        _unfitted ??= (
            rect.Pivot, rect.SizeDelta, rect.AnchoredPosition.WithZ(rect.LocalPosition.Z), rect.LocalRotation, rect.LocalScale);
        rect.Pivot = Vector2.One / 2;
        rect.SizeDelta = pixels / _scaleFactor;
        float unitsPerPixel = camera is null ? 1 : ViewHeight(camera) / pixels.Y;
        rect.Position = camera?.Transform.Position + camera?.Transform.Forward * PlaneDistance ?? (pixels / 2).WithZ(0);
        rect.Rotation = camera?.Transform.Rotation ?? Quaternion.Identity;
        rect.LocalScale = new Vector3(unitsPerPixel * _scaleFactor) / (rect.Parent?.WorldScale ?? Vector3.One);
    }

    internal Vector2 SnapToPixel(Transform owner, Vector2 point)
    {
        if (!PixelPerfect || _mode == CanvasMode.World || owner.WorldScale is { X: 0 } or { Y: 0 })
        {
            return point;
        }

        Vector3 inCanvas = Transform.PointToLocal(owner.PointToWorld(point.WithZ(0)));
        Vector2 corner = ((RectTransform)Transform).Rect.Min;
        Vector2 snapped = Vector2.Round((inCanvas.XY - corner) * _scaleFactor) / _scaleFactor + corner;
        return owner.PointToLocal(Transform.PointToWorld(snapped.WithZ(inCanvas.Z))).XY;
    }

    protected override void OnCreated()
    {
        Relink();
        Refit();
    }

    protected override void OnEnabled()
    {
        CanvasSystem.Current.Canvases.Add(this);
        Refit();
        InvalidateWithParent();
        UIBehaviour.NotifyCanvasChanged(Transform);
    }

    protected override void OnDisabled()
    {
        CanvasSystem.Current.Canvases.Remove(this);
        Register(Placing.Hidden);
        InvalidateWithParent();
        UIBehaviour.NotifyCanvasChanged(Transform);
    }

    protected override void OnParentChanged()
    {
        Canvas oldRoot = RootCanvas;
        InvalidateWithParent();
        _parentCanvas = Above(Transform.Parent);
        InvalidateWithParent();
        Refit();
        if (RootCanvas != oldRoot)
        {
            Unfit();
            RedrawAll();
        }
    }

    protected override void OnDestroyed()
    {
        _contents?.Release();
        if (!SceneObject.IsBeingDestroyed)
        {
            Relink();
            UIBehaviour.NotifyCanvasChanged(Transform);
        }
    }

    /// <summary>A panel with its own canvas is a root for the moment between being copied and getting its parent.</summary>
    private void Unfit()
    {
        if (!IsRootCanvas && _unfitted is { } placement)
        {
            var rect = (RectTransform)Transform;
            rect.LocalPosition = placement.Position;
            (rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (placement.Pivot, placement.Size, placement.Position.XY);
            (rect.LocalRotation, rect.LocalScale, _unfitted) = (placement.Rotation, placement.Scale, null);
        }
    }

    private float ViewHeight(Camera camera) => camera.Orthographic
        ? 2 * camera.OrthographicSize
        : 2 * PlaneDistance * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));

    /// <summary>A canvas that comes or goes changes which canvas is next above those nested in it.</summary>
    private void Relink()
    {
        foreach (Canvas canvas in GetComponentsInChildren<Canvas>(includeInactive: true))
        {
            canvas._parentCanvas = Above(canvas.Transform.Parent);
            canvas.InvalidateWithParent();
        }
    }

    private void RedrawAll()
    {
        if (IsCreated)
        {
            Array.ForEach(GetComponentsInChildren<Graphic>(), static graphic => graphic.SetAllDirty());
        }
    }
}
