namespace Orvin.Engine.UI;

public sealed partial class Canvas : IDrawable
{
    private CanvasContents? _contents;
    private Placing _placing;

    private enum Placing
    {
        Hidden,
        InScene,
        Overlay,
    }

    /// <summary>The draw calls that this canvas asked for in its last frame; 0 when another canvas draws its graphics.</summary>
    public int BatchCount => _placing == Placing.Hidden ? 0 : Contents.Batcher.Surfaces.Length;

    internal CanvasContents Contents => _contents ??= new CanvasContents(this);

    /// <summary>Has the canvas above a transform collect its graphics again.</summary>
    internal static void InvalidateAbove(Transform node) => Above(node)?.InvalidateContents();

    /// <summary>Has the canvas that draws this one's graphics collect them again.</summary>
    internal void InvalidateContents() => DrawingCanvas()._contents?.Invalidate();

    internal void InvalidateBatches() => DrawingCanvas()._contents?.InvalidateBatches();

    internal Canvas DrawingCanvas() => SortsItself ? this : ParentCanvas!.DrawingCanvas();

    /// <summary>Brings the batches up to date with the graphics, after the frame's rebuilds.</summary>
    internal void PrepareToDraw()
    {
        Register(!SortsItself || !IsShown ? Placing.Hidden : IsOverlay ? Placing.Overlay : Placing.InScene);
        if (_placing != Placing.Hidden)
        {
            Contents.Update();
        }
    }

    void IDrawable.Submit(DrawQueue queue)
    {
        CanvasBatcher batches = Contents.Batcher;
        if (batches.Surfaces.IsEmpty || (Mode == CanvasMode.Camera && queue.Camera != EventCamera))
        {
            return;
        }

        ref readonly Matrix4x4 toWorld = ref Transform.LocalToWorld;
        Bounds bounds = batches.Mesh.Bounds.Transformed(toWorld);
        if (queue.Begin(SceneObject.Layer, bounds, SortingLayers.IndexOf(SortingLayer), SortingOrder))
        {
            for (int batch = 0; batch < batches.Surfaces.Length; batch++)
            {
                queue.Add(batches.Mesh, batch, toWorld, batches.Surfaces[batch]);
            }
        }
    }

    private void InvalidateWithParent()
    {
        if (IsCreated)
        {
            _contents?.Invalidate();
            _parentCanvas?.InvalidateContents();
        }
    }

    private void Register(Placing placing)
    {
        if (placing == _placing)
        {
            return;
        }

        _placing = placing;
        Graphics.Remove(this);
        if (placing == Placing.InScene)
        {
            Graphics.Add(this);
        }
        else if (placing == Placing.Overlay)
        {
            Graphics.AddOverlay(this);
        }
    }
}
