namespace Orvin.Engine.UI;

/// <summary>Runs layouts: widths first, then heights; each is measured from the leaves up and set from the root down.</summary>
public sealed class LayoutRebuilder
{
    private readonly HashSet<RectTransform> _marked = [];
    private readonly List<(int Depth, RectTransform Root)> _round = [];
    private RectTransform? _running;

    internal static bool HasWork => Current._marked.Count > 0;

    private static LayoutRebuilder Current => PerRun<LayoutRebuilder>.Value;

    /// <summary>Schedules the layout that <paramref name="rect"/> takes part in, if there is one.</summary>
    public static void MarkForRebuild(RectTransform? rect)
    {
        if (!rect.IsAlive())
        {
            return;
        }

        // A running layout resizes its own members, which is no reason to run it again.
        RectTransform root = RootOf(rect);
        if (root.SceneObject.FirstRunning<ILayoutController>() is not null && root != Current._running)
        {
            Current._marked.Add(root);
        }
    }

    /// <summary>Lays out <paramref name="root"/> and the layouts nested directly in it at once.</summary>
    public static void RebuildNow(RectTransform root)
    {
        LayoutRebuilder rebuilder = Current;
        RectTransform? outer = rebuilder._running;
        rebuilder._running = root;
        try
        {
            Measure(root, Axis.Horizontal);
            Arrange(root, Axis.Horizontal);
            Measure(root, Axis.Vertical);
            Arrange(root, Axis.Vertical);
        }
        finally
        {
            rebuilder._running = outer;
        }
    }

    /// <summary>Whether the layout that <paramref name="rect"/> takes part in is waiting to be run.</summary>
    internal static bool IsMarked(RectTransform? rect) => rect is not null && Current._marked.Contains(RootOf(rect));

    /// <summary>Runs the marked layouts, outer ones first because they set the room of the inner ones.</summary>
    internal static void RebuildMarked()
    {
        LayoutRebuilder rebuilder = Current;
        foreach (RectTransform root in rebuilder._marked)
        {
            rebuilder._round.Add((DepthOf(root), root));
        }

        rebuilder._round.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach ((_, RectTransform root) in rebuilder._round)
        {
            try
            {
                if (rebuilder._marked.Remove(root) && root.IsAlive())
                {
                    RebuildNow(root);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        rebuilder._round.Clear();
    }

    private static RectTransform RootOf(RectTransform rect) =>
        rect.Parent is RectTransform parent && parent.SceneObject.FirstRunning<ILayoutGroup>() is not null
            ? RootOf(parent)
            : rect;

    private static int DepthOf(Transform? transform) => transform.IsAlive() ? 1 + DepthOf(transform.Parent) : 0;

    private static void Measure(RectTransform rect, Axis axis)
    {
        VisitMembers(rect, axis, Measure);
        foreach (ILayoutElement element in rect.SceneObject.Running<ILayoutElement>())
        {
            if (axis == Axis.Horizontal)
            {
                element.CalculateLayoutInputHorizontal();
            }
            else
            {
                element.CalculateLayoutInputVertical();
            }
        }

        // A group that leaves sizes alone reads them while it measures, so fitters must have had their turn by then.
        Control(rect, axis, groups: false);
    }

    private static void Arrange(RectTransform rect, Axis axis)
    {
        Control(rect, axis, groups: false);
        Control(rect, axis, groups: true);
        VisitMembers(rect, axis, Arrange);
    }

    private static void VisitMembers(RectTransform rect, Axis axis, Action<RectTransform, Axis> visit)
    {
        if (rect.SceneObject.FirstRunning<ILayoutGroup>() is null)
        {
            return;
        }

        for (int index = 0; index < rect.ChildCount; index++)
        {
            if (rect.GetChild(index) is RectTransform { SceneObject.Active: true } child)
            {
                visit(child, axis);
            }
        }
    }

    private static void Control(RectTransform rect, Axis axis, bool groups)
    {
        foreach (ILayoutController controller in rect.SceneObject.Running<ILayoutController>())
        {
            if (controller is ILayoutGroup != groups)
            {
                continue;
            }

            if (axis == Axis.Horizontal)
            {
                controller.SetLayoutHorizontal();
            }
            else
            {
                controller.SetLayoutVertical();
            }
        }
    }
}
