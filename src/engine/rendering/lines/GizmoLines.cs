/*
 * Queues coloured lines in world space and turns them into quads that face the main camera. Add
 * stores a line with the time it ends; Collect drops the expired ones, lets the gizmo hooks add
 * theirs and marks what is left as drawn. Submit rebuilds both geometries from the list, so it
 * must follow Collect for the hooks' lines to show.
 */
namespace Orvin.Engine;

/// <summary>The gizmo and debug lines waiting to be drawn.</summary>
internal sealed class GizmoLines : IDrawable
{
    /// <summary>
    /// The width in the world follows from the depth: where the view is 10 units high over 1000
    /// pixels, 2 pixels are 0.02 units.
    /// </summary>
    private const float WidthInPixels = 2;

    private readonly List<Line> _lines = [];
    private readonly Geometry _onTop = new() { Residence = Residence.Streamed };
    private readonly Geometry _inDepth = new() { Residence = Residence.Streamed };

    public GizmoLines() => Graphics.Add(this);

    public bool IsEnabled { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    public void Add(Vector3 from, Vector3 to, Colour colour, float seconds, bool depthTest = false)
    {
        if (IsEnabled)
        {
            _lines.Add(new Line(from, to, colour, Time.GameTime + seconds, depthTest, WasDrawn: false));
        }
    }

    /// <summary>Drops the lines that have had their time, and asks the components for this frame's.</summary>
    public void Collect()
    {
        // A line goes only once an earlier Collect has marked it, so one of 0 seconds added after
        // this frame's Collect still survives the next.
        _lines.RemoveAll(static line => line.WasDrawn && line.Until <= Time.GameTime);
        if (IsEnabled)
        {
            (Colour, Matrix) = (Colour.White, Matrix4x4.Identity);
            HookList.Of(Hook.DrawGizmos).Run();
        }

        for (var i = 0; i < _lines.Count; i++)
        {
            _lines[i] = _lines[i] with { WasDrawn = true };
        }
    }

    public void Submit(DrawQueue queue)
    {
        if (!IsEnabled || queue.Camera is not { } camera || camera != Camera.Main)
        {
            return;
        }

        var ribbon = new Ribbon(camera);
        float WidthAt(Vector3 point) =>
            WidthInPixels * 2 * camera.HalfSizeAt(camera.WorldToViewportPoint(point).Z).Y / camera.PixelHeight;

        _onTop.Clear();
        _inDepth.Clear();
        foreach (var (from, to, colour, _, depthTest, _) in _lines)
        {
            // Each end has a width of its own, so a line running into the distance keeps its
            // thickness on screen.
            var start = ribbon.Across(from, to - from, WidthAt(from), colour, 0);
            var end = ribbon.Across(to, to - from, WidthAt(to), colour, 1);
            (depthTest ? _inDepth : _onTop).AddQuad(start.Right, end.Right, start.Left, end.Left);
        }

        queue.Place(default, byte.MaxValue, 0);
        var stock = PerRun<StockAssets>.Value;
        queue.AddInWorld(_inDepth, 0, new Surface(stock.MaterialOf("Engine/Gizmo in depth")));
        queue.AddInWorld(_onTop, 0, new Surface(stock.MaterialOf("Engine/Gizmo")));
    }

    private readonly record struct Line(Vector3 From, Vector3 To, Colour32 Colour, float Until, bool DepthTest, bool WasDrawn);
}
