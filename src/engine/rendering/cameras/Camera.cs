namespace Orvin.Engine;

/// <summary>Draws the layers of its culling mask, looking along its z axis, on the screen or into a texture.</summary>
public sealed partial class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    private readonly List<IImageEffect> _effects = [];
    private readonly List<ICameraListener> _listeners = [];

    /// <summary>The first running camera tagged "MainCamera".</summary>
    public static Camera? Main => PerRun<CameraList>.Value.Main;

    /// <summary>The running cameras in the order they draw. Copy the list before enabling or disabling any.</summary>
    public static IReadOnlyList<Camera> All => PerRun<CameraList>.Value.ByDepth;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    [Saved]
    public float Depth { get; set; }

    /// <summary>One bit for each layer that is drawn.</summary>
    [Saved]
    public LayerMask CullingMask { get; set; } = -1;

    [Saved]
    public ClearMode ClearMode { get; set; }

    [Saved]
    public Colour BackgroundColour { get; set; } = Colour.Black;

    [Saved]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in units.</summary>
    [Saved]
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The height of a perspective view, in degrees.</summary>
    [Saved]
    public float FieldOfView { get; set; } = 60;

    [Saved]
    public float NearClip { get; set; } = 0.3f;

    [Saved]
    public float FarClip { get; set; } = 1000;

    /// <summary>For each layer, the distance beyond which it is not drawn; 0 or no entry leaves it to the far clip.</summary>
    [Saved]
    public float[] LayerCullDistances { get; set; } = [];

    /// <summary>Whether those distances are measured from the camera's position rather than along its view.</summary>
    [Saved]
    public bool LayerCullSpherical { get; set; }

    /// <summary>Null for the screen.</summary>
    [Saved]
    public RenderTexture? TargetTexture
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    public int PixelWidth => TargetTexture?.Width ?? Math.Max(Screen.Width, 1);

    public int PixelHeight => TargetTexture?.Height ?? Math.Max(Screen.Height, 1);

    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>Draws once more, now, whether or not the camera is enabled.</summary>
    public void Render() => Graphics.Pipeline.Render(this);

    internal ReadOnlySpan<IImageEffect> CollectImageEffects()
    {
        CollectRunning(_effects);
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_effects);
    }

    internal void AnnounceRender(RenderTexture? target)
    {
        CollectRunning(_listeners);
        foreach (var listener in _listeners)
        {
            try
            {
                listener.OnBeforeCameraDraws(target);
            }
            catch (Exception failure) when (Log.CanGoOnAfter(failure))
            {
                Log.Exception(failure);
            }
        }
    }

    protected override void OnEnabled() => PerRun<CameraList>.Value.Add(this);

    protected override void OnDisabled() => PerRun<CameraList>.Value.Remove(this);

    private void CollectRunning<T>(List<T> found)
        where T : class
    {
        SceneObject.GetComponents(found);
        found.RemoveAll(static component => component is Behaviour { IsRunning: false });
    }
}
