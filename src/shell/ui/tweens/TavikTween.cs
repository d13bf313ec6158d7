namespace Orvin.UI;

/// <summary>The shell's tween engine: it starts linear tweens and steps them once a frame with the scaled frame time.</summary>
public sealed partial class TavikTween : ScriptedBehaviour
{
    [NotSaved]
    public readonly TweenObjectPool<TweenRtPosObj> TweenRtPosPool = new();

    [NotSaved]
    public readonly TweenObjectPool<TweenSliderObj> TweenSliderPool = new();

    [NotSaved]
    public readonly TweenObjectPool<TavikImplement> ImplementPool = new();

    // The end of a run destroys the driver, so the next run makes its own.
    private static TavikTween? _instance;
    private static uint m_counter;

    private readonly List<TavikImplement> _tweens = [];

    /// <summary>The anchored position for a value of <see cref="FuncMove"/>.</summary>
    public delegate Vector2 PositionDelegate(float y);

    /// <summary>The opacity for a value of <see cref="FuncMove"/>.</summary>
    public delegate float AlphaDelegate(float y);

    public static TavikTween Instance
    {
        get
        {
            Init();
            return _instance!;
        }
    }

    [NotForScripts]
    public int RunningCount => _tweens.Count;

    /// <summary>The next id; neither 0 nor the greatest value is ever issued.</summary>
    private static uint Counter => m_counter = m_counter == uint.MaxValue - 1 ? 1 : m_counter + 1;

    public static void Init()
    {
        if (!_instance.IsAlive())
        {
            _instance = new SceneObject("~TavikTween") { KeptAcrossScenes = true }.AddComponent<TavikTween>();
            m_counter = 0;
        }
    }

    /// <summary>Stops the tween where it is, without its completion callback.</summary>
    public static void Cancel(uint id) => ForEach(id, handle => handle.VXCancel());

    /// <summary>Cancels every tween of this very object; those of its children go on.</summary>
    public static void Cancel(SceneObject? gameObject)
    {
        if (!_instance.IsAlive() || gameObject is null)
        {
            return;
        }

        foreach (TavikImplement handle in _instance._tweens)
        {
            if (handle.gameObject == gameObject)
            {
                handle.VXCancel();
            }
        }
    }

    public static void Pause(uint id) => ForEach(id, handle => handle.Pause());

    public static void Resume(uint id) => ForEach(id, handle => handle.Resume());

    /// <summary>The target angle, shifted by a whole turn when that makes the way to it shorter or as short.</summary>
    public static float closestRot(float from, float to)
    {
        float direct = MathF.Abs(to - from);
        float below = MathF.Abs(to - 360 - from);
        float above = MathF.Abs(to + 360 - from);
        return direct < below && direct < above ? to : below < above ? to - 360 : to + 360;
    }

    /// <summary>Newest first, so that the oldest of several tweens of one property has the last word.</summary>
    protected override void OnFrame()
    {
        for (int i = _tweens.Count - 1; i >= 0; i--)
        {
            TavikImplement handle = _tweens[i];
            try
            {
                if (handle.IsDestroy)
                {
                    _tweens.RemoveAt(i);
                    handle.IsListed = false;
                    handle.Destroy();
                }
                else
                {
                    handle.Excute(Time.FrameTime);
                }
            }
            catch (Exception error)
            {
                // One caller's faulty callback must not hold up everybody's tweens.
                handle.VXCancel();
                Log.Exception(error);
            }
        }
    }

    // Ids start again at 1 after the greatest, so a tween that has run that long may share its id with a new one.
    private static void ForEach(uint id, Action<TavikImplement> act)
    {
        if (id != 0)
        {
            foreach (TavikImplement handle in Instance._tweens)
            {
                if (handle.id == id)
                {
                    act(handle);
                }
            }
        }
    }

    private static TavikImplement CreateImplement(TweenObjectBase itween)
    {
        TavikTween driver = Instance;
        TavikImplement handle = driver.ImplementPool.Create().Init(Counter, itween);
        handle.IsListed = true;
        driver._tweens.Add(handle);
        return handle;
    }
}
