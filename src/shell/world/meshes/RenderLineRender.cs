/*
 * Each frame, copies the positions of its transforms into the line renderer found on the first
 * frame; with no transforms by then, it disables itself.
 */
namespace Orvin.World;

/// <summary>Keeps the points of its line renderer on a list of transforms.</summary>
public class RenderLineRender : ScriptedBehaviour
{
    public LineRenderer? Render;
    public Transform[]? Paths;

    protected override void OnFirstFrame()
    {
        Render = GetComponent<LineRenderer>();
        Enabled = Paths is { Length: > 0 };
    }

    protected override void OnFrame()
    {
        if (Render is null || Paths is null)
        {
            return;
        }

        // Set each frame, so a replaced array may differ in length.
        Render.PointCount = Paths.Length;
        for (int i = 0; i < Paths.Length; i++)
        {
            Render.SetPoint(i, Paths[i].Position);
        }
    }
}
