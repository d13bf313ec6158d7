namespace Orvin.Engine.UI;

/// <summary>The elements that asked to be rebuilt before the next picture. Nothing else is ever rebuilt.</summary>
public sealed class RebuildRegistry
{
    /// <summary>What a rebuild schedules is rebuilt in the same frame, up to this many rounds; the rest waits a frame.</summary>
    private const int MaxRounds = 8;

    private readonly List<ICanvasElement> _layoutElements = [];
    private readonly List<ICanvasElement> _graphics = [];
    private bool _rebuilding;

    /// <summary>Whether the frame's rebuild pass is under way.</summary>
    public static bool IsRebuilding => Current._rebuilding;

    private static RebuildRegistry Current => PerRun<RebuildRegistry>.Value;

    /// <summary>Schedules the three layout phases.</summary>
    public static void ScheduleLayout(ICanvasElement element) => Current._layoutElements.Add(element);

    /// <summary>Schedules the graphics phase; an element scheduled twice is called twice.</summary>
    public static void ScheduleGraphic(ICanvasElement element) => Current._graphics.Add(element);

    /// <summary>Brings all layouts and graphics up to date now, instead of at the end of the frame.</summary>
    public static void RebuildNow()
    {
        RebuildRegistry registry = Current;
        if (registry._rebuilding)
        {
            return;
        }

        registry._rebuilding = true;
        for (int round = 0; round < MaxRounds && registry.HasWork; round++)
        {
            registry.RebuildLayouts();
            registry.RebuildGraphics();
        }

        registry._rebuilding = false;
    }

    private bool HasWork => _layoutElements.Count > 0 || _graphics.Count > 0 || LayoutRebuilder.HasWork;

    private static void ForFirst(int count, List<ICanvasElement> elements, Action<ICanvasElement> step)
    {
        for (int index = 0; index < count; index++)
        {
            try
            {
                if (elements[index] is not EngineObject owner || owner.IsAlive())
                {
                    step(elements[index]);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private void RebuildLayouts()
    {
        int count = _layoutElements.Count;
        ForFirst(count, _layoutElements, static element => element.Rebuild(RebuildPhase.BeforeLayout));
        LayoutRebuilder.RebuildMarked();
        ForFirst(count, _layoutElements, static element => element.Rebuild(RebuildPhase.Layout));
        ForFirst(count, _layoutElements, static element => element.Rebuild(RebuildPhase.AfterLayout));
        ForFirst(count, _layoutElements, static element => element.LayoutComplete());
        _layoutElements.RemoveRange(0, count);
    }

    private void RebuildGraphics()
    {
        int count = _graphics.Count;
        ForFirst(count, _graphics, static element => element.Rebuild(RebuildPhase.Graphics));
        ForFirst(count, _graphics, static element => element.GraphicUpdateComplete());
        _graphics.RemoveRange(0, count);
    }
}
