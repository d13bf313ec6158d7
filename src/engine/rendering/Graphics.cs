namespace Orvin.Engine;

/// <summary>Drawing that is not done by a renderer: other sources of triangles, copies, clears and read-back.</summary>
public static class Graphics
{
    public static GraphicsInformation Information => Device.Information;

    /// <summary>What has been drawn since the cameras last started a frame.</summary>
    public static DrawStatistics Statistics => Pipeline.Statistics;

    /// <summary>
    /// How many worker threads help the main thread to prepare each frame's drawing; 0 keeps it all on the main thread.
    /// The picture is the same either way. By default, one for each further core, up to seven.
    /// </summary>
    public static int HelperThreads
    {
        get => Pipeline.Helpers;
        set => Pipeline.Helpers = Math.Clamp(value, 0, FrameWorkers.MostHelpers);
    }

    internal static IGraphicsDevice Device => Runtime.Current.Platform.Graphics;

    internal static RenderPipeline Pipeline => PerRun<RenderPipeline>.Value;

    /// <summary>Has every camera ask the drawable for its triangles, which then sort with the renderers'.</summary>
    public static void Add(IDrawable drawable) => Pipeline.Drawables.Add(drawable);

    /// <summary>Has the drawable drawn over all cameras, in screen pixels from the bottom-left corner.</summary>
    public static void AddOverlay(IDrawable drawable) => Pipeline.Overlays.Add(drawable);

    public static void Remove(IDrawable drawable)
    {
        Pipeline.Drawables.Remove(drawable);
        Pipeline.Overlays.Remove(drawable);
    }

    /// <summary>Draws a mesh over the screen at once, in pixels from the bottom-left corner, one surface a submesh.</summary>
    public static void DrawOnScreen(Mesh mesh, ReadOnlySpan<Surface> surfaces) => Pipeline.DrawOnScreen(mesh, surfaces);

    /// <summary>Stretches a texture over another, or over the screen when the destination is null.</summary>
    public static void Copy(Texture source, RenderTexture? destination) =>
        Copy(source, destination, PerRun<StockAssets>.Value.MaterialOf("Engine/Copy"));

    /// <summary>The same through one pass of a material (by default all), with the source as its main texture.</summary>
    public static void Copy(Texture source, RenderTexture? destination, Material material, int pass = Painter.EveryPass)
    {
        if (source == destination)
        {
            throw new ArgumentException("A texture cannot be copied into itself.", nameof(destination));
        }

        Pipeline.Copy(source, destination, material, pass);
    }

    /// <summary>Fills a texture or the screen with a colour, a depth (0 nearest, 1 farthest) or both.</summary>
    public static void Clear(RenderTexture? target, Colour? colour, float? depth = null) => Pipeline.Clear(target, colour, depth);

    /// <summary>Reads a render texture back from the device. Slow.</summary>
    public static Picture Capture(RenderTexture texture) => Pipeline.Capture(texture);

    /// <summary>Reads back what has been drawn on the screen in this frame, as an opaque picture. Slow.</summary>
    public static Picture CaptureScreen()
    {
        var picture = Pipeline.Capture(null);
        for (var alpha = 3; alpha < picture.Pixels.Length; alpha += 4)
        {
            picture.Pixels[alpha] = byte.MaxValue;
        }

        return picture;
    }

    internal static void RenderFrame() => Pipeline.RenderFrame();
}
