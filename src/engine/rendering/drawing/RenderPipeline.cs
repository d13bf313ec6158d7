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

    public RendererList Renderers { get; } = new();

    public List<IDrawable> Drawables { get; } = [];

    public List<IDrawable> Overlays { get; } = [];

    public DrawStatistics Statistics => _painter.Statistics;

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
        Bind(target);
        _device.Clear(colour, depth);
    }

    public Picture Capture(RenderTexture? target)
    {
        var (width, height) = Bind(target);
        var picture = new Picture(width, height);
        _device.ReadPixels(picture.Pixels);
        return picture;
    }

    private static (int Width, int Height) SizeOf(RenderTexture? target) =>
        target is null ? (Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1)) : (target.Width, target.Height);

    private (int Width, int Height) Bind(RenderTexture? target)
    {
        ObjectDisposedException.ThrowIf(target is not null && !target.IsAlive(), typeof(RenderTexture));
        var (width, height) = SizeOf(target);
        _device.SetTarget(target?.Prepare(_device), width, height);
        return (width, height);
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
        var (width, height) = Bind(target);
        _painter.Paint(_queue, new View(camera.WorldToClip, camera.Transform.Position, width, height));
    }

    private void PaintInPixels(RenderTexture? target, int pass = Painter.EveryPass)
    {
        var (width, height) = Bind(target);
        _painter.Paint(_queue, View.InPixels(width, height), pass);
    }

    private void Submit(List<IDrawable> drawables)
    {
        for (var i = 0; i < drawables.Count; i++)
        {
            drawables[i].Submit(_queue);
        }
    }
}
