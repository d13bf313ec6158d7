namespace Orvin.Engine;

/// <summary>Draws one run's frames: each camera in order of depth, then the overlay.</summary>
internal sealed class RenderPipeline
{
    private readonly IGraphicsDevice _device = Graphics.Device;
    private readonly Painter _painter = new(Graphics.Device);
    private readonly DrawQueue _queue = new();
    private readonly Geometry _cover = new() { Residence = Residence.Streamed };
    private readonly List<Camera> _frameCameras = [];
    private readonly List<Camera> _drawing = [];

    // A finished frame that the device is still drawing and the window has not shown yet, and what was asked meanwhile
    // to clear the screen with: a clear has to wait for the frame to be shown, and a later one overrides it.
    private bool _frameWaiting;
    private (Colour? Colour, float? Depth)? _waitingClear;

    public RendererList Renderers { get; } = new();

    public List<IDrawable> Drawables { get; } = [];

    public List<IDrawable> Overlays { get; } = [];

    public DrawStatistics Statistics => _painter.Statistics;

    /// <summary>How many of the frame's workers may help to prepare its drawing; 0 keeps it on the main thread.</summary>
    public int Helpers
    {
        get => Renderers.Helpers;
        set => Renderers.Helpers = _painter.Helpers = value;
    }

    public void RenderFrame()
    {
        _painter.Statistics = default;
        Renderers.Advance();
        PerRun<GizmoLines>.Existing?.Collect();
        Clear(null, Colour.Black, 1);
        _frameCameras.AddRange(PerRun<CameraList>.Value.ByDepth);
        foreach (var camera in _frameCameras)
        {
            // An earlier camera's listeners may have switched this one off.
            if (camera.IsRunning)
            {
                Render(camera);
            }
        }

        _frameCameras.Clear();
        _queue.Reset(null);
        Submit(Overlays);
        PaintInPixels(null);
        _queue.EndFrame();
        Renderers.AnnounceVisibility();
        PerRun<RenderTexturePool>.Value.EndFrame();
    }

    public void Render(Camera camera)
    {
        if (_drawing.Contains(camera))
        {
            throw new InvalidOperationException($"The camera '{camera.Name}' cannot be rendered from inside its own render.");
        }

        var destination = camera.TargetTexture;
        var effects = camera.CollectImageEffects();
        var target = effects.IsEmpty ? destination : RenderTexture.TakeTemporary(camera.PixelWidth, camera.PixelHeight, 24);
        _drawing.Add(camera);
        try
        {
            ClearFor(camera, target, startsEmpty: target != destination);
            camera.AnnounceRender(target);
            PaintScene(camera, target);
            if (!effects.IsEmpty)
            {
                ImageEffects.Apply(effects, target!, destination);
            }
        }
        finally
        {
            _drawing.Remove(camera);
            RenderTexture.ReleaseTemporary(effects.IsEmpty ? null : target);
        }
    }

    public void Copy(Texture source, RenderTexture? destination, Material material, int pass)
    {
        var (width, height) = SizeOf(destination);
        _cover.Clear();
        _cover.AddQuad(default, new Vector3(width, 0, 0), new Vector3(0, height, 0), Colour.White, new Vector4(0, 0, 1, 1));
        _queue.Reset(null);
        _queue.Add(_cover, 0, Matrix4x4.Identity, new Surface(material, source), Colour.White);
        PaintInPixels(destination, pass);
    }

    public void DrawOnScreen(Mesh mesh, ReadOnlySpan<Surface> surfaces)
    {
        _queue.Reset(null);
        for (var submesh = 0; submesh < surfaces.Length; submesh++)
        {
            _queue.Add(mesh, submesh, Matrix4x4.Identity, surfaces[submesh]);
        }

        PaintInPixels(null);
    }

    public void Clear(RenderTexture? target, Colour? colour, float? depth)
    {
        if (target is null && _frameWaiting)
        {
            _waitingClear = (colour ?? _waitingClear?.Colour, depth ?? _waitingClear?.Depth);
            return;
        }

        Bind(target);
        _device.Clear(colour, depth);
    }

    /// <summary>Has the window show the frame, at once or when the next one first draws onto the screen.</summary>
    public void FinishFrame(bool showNow)
    {
        if (_frameWaiting && _waitingClear is null)
        {
            // Nothing of this frame reached the screen, which still holds the waiting one: that is this frame's picture.
            _frameWaiting = false;
        }
        else if (_frameWaiting)
        {
            ShowWaitingFrame();
        }

        if (showNow)
        {
            Runtime.Current.Platform.Window.Present();
        }
        else
        {
            _device.Flush();
            _frameWaiting = true;
        }
    }

    /// <summary>Reads a target back. Until this frame clears or draws onto the screen, the screen holds the last frame.</summary>
    public Picture Capture(RenderTexture? target)
    {
        var (width, height) = Bind(target, mayShow: _waitingClear is not null);
        var picture = new Picture(width, height);
        _device.ReadPixels(picture.Pixels);
        return picture;
    }

    private static (int Width, int Height) SizeOf(RenderTexture? target) =>
        target is null ? (Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1)) : (target.Width, target.Height);

    private (int Width, int Height) Bind(RenderTexture? target, bool mayShow = true)
    {
        ObjectDisposedException.ThrowIf(target is not null && !target.IsAlive(), typeof(RenderTexture));
        if (target is null && mayShow && _frameWaiting)
        {
            ShowWaitingFrame();
        }

        var (width, height) = SizeOf(target);
        _device.SetTarget(target?.Prepare(_device), width, height);
        return (width, height);
    }

    private void ShowWaitingFrame()
    {
        _frameWaiting = false;
        Runtime.Current.Platform.Window.Present();
        if (_waitingClear is var (colour, depth))
        {
            _waitingClear = null;
            Clear(null, colour, depth);
        }
    }

    private void ClearFor(Camera camera, RenderTexture? target, bool startsEmpty)
    {
        if (camera.ClearMode == ClearMode.SolidColour)
        {
            Clear(target, camera.BackgroundColour, 1);
        }
        else if (camera.ClearMode == ClearMode.DepthOnly || startsEmpty)
        {
            Clear(target, startsEmpty ? default(Colour) : null, 1);
        }
    }

    private void PaintScene(Camera camera, RenderTexture? target)
    {
        _queue.Reset(camera);
        Renderers.Submit(_queue);
        Submit(Drawables);
        var (width, height) = SizeOf(target);
        Paint(target, new View(camera.WorldToClip, camera.Transform.Position, width, height));
    }

    private void PaintInPixels(RenderTexture? target, int pass = Painter.EveryPass)
    {
        var (width, height) = SizeOf(target);
        Paint(target, View.InPixels(width, height), pass);
    }

    // The queue is sorted and streamed before the target is bound: when that is the screen, a frame still waiting to be
    // shown has had this long to finish drawing.
    private void Paint(RenderTexture? target, in View view, int pass = Painter.EveryPass)
    {
        var batches = _painter.Prepare(_queue, view);
        Bind(target);
        _painter.DrawBatches(_queue, batches, pass);
    }

    private void Submit(List<IDrawable> drawables)
    {
        for (var i = 0; i < drawables.Count; i++)
        {
            drawables[i].Submit(_queue);
        }
    }
}
