/*
 * Steps through the sprites of one animation row, chosen by name and direction. Init prepares the
 * renderer, material and sorting order, then starts the default animation; Play picks the row into
 * m_data, shows its first frame and joins TavikTimer, whose OnCoTimer calls advance it. SetFrame
 * wraps at the row's end, calls the name's end handler and stops an animation that does not loop.
 * m_data is null when the type, name or direction finds nothing, and then no frame is shown or
 * advanced.
 */
namespace Orvin.World;

/// <summary>Plays one soldier type's animations from a <see cref="SpriteAnimData"/> on a sprite renderer.</summary>
public class RenderSpriteAnim : RenderObject, ICoTimer
{
    public const float DEFAULT_FPS = 6;

    public SpriteAnimData? Config;
    public int SoliderType;
    public SpriteRenderer? Render;

    /// <summary>Stands in for the two sides' materials.</summary>
    public Material? Mat;

    public int sortLayer;
    public string DefaultAnim = "";

    private readonly PlayEndHandlers m_functions = new();
    private SpriteAnimData.SoldierDirection? m_data;
    private bool m_loop = true;
    private int m_directionCount = 1;
    private int m_direction = 3;
    private string m_animName = "";
    private int m_frame;
    private float m_rate = 1;
    private bool m_isDefend;

    public float RecordTime { get; set; }

    public float CoTime { get; private set; }

    public bool CoDestroy { get; set; }

    public bool Pause { get; set; }

    /// <summary>The sprite row. A new one shows from the next step.</summary>
    public int Direction
    {
        get => m_direction;
        set
        {
            m_direction = value;
            RefreshRow();
        }
    }

    public int DirectionCount => m_directionCount;

    public float Rate
    {
        private get => m_rate;
        set
        {
            m_rate = value;
            RefreshInterval();
        }
    }

    public float Alpha
    {
        private get => Render?.Colour.A ?? 0;
        set => Render?.Colour = Render.Colour with { A = value };
    }

    public bool UseDefend
    {
        get => m_isDefend;
        set
        {
            m_isDefend = value;
            // Mat overrides both sides' materials. Without a renderer only the flag is kept, and
            // Init applies it later.
            if (Mat is null && Render is not null)
            {
                Render.SharedMaterial = value ? Soldier?.matDefend : Soldier?.matAttack;
                RefreshSortLayer(0);
            }
        }
    }

    /// <summary>
    /// Null without a Config, or for a type outside its list.
    /// </summary>
    private SpriteAnimData.TypeInfo? Soldier => Config?.allSoldierList.ElementAtOrDefault(SoliderType);

    public void Init()
    {
        int rows = Soldier?.soldierList is [var first, ..] ? first.soldierDirection.Length : 1;
        // Counts the first and last rows once and those between twice: 5 rows give 8 directions, 2
        // give 2, and a single row gives 1 through the lower bound.
        m_directionCount = Math.Max(1, (2 * rows) - 2);
        if (!Render.IsAlive())
        {
            // Under the animation, so that it follows it and goes with it.
            var render = new SceneObject("render");
            render.Transform.SetParent(Transform, keepWorldPlacement: false);
            Render = render.AddComponent<SpriteRenderer>();
        }

        if (Mat is not null)
        {
            Render.SharedMaterial = Mat;
        }
        else if (Soldier?.matAttack is not null)
        {
            // Assigns the flag to itself for the setter's sake, which puts on the side's material.
            UseDefend = m_isDefend;
        }

        RefreshSortLayer(0);
        // A repeated Init leaves an animation that has already been chosen alone.
        if (string.IsNullOrEmpty(m_animName) && !string.IsNullOrEmpty(DefaultAnim))
        {
            Play(DefaultAnim, false);
        }
    }

    public void Play(string name, bool pause)
    {
        m_animName = name;
        // Must come first: both the frame and the interval depend on the m_data it sets.
        RefreshRow();
        SetFrame(0);
        // Pause still has its earlier value here, so playing again after a Stop keeps the interval
        // from before it.
        RefreshInterval();
        if (pause)
        {
            Stop();
            return;
        }

        Pause = false;
        if (CoTime == 0)
        {
            // Paused from its first Play, it has no earlier interval to keep, and would step every frame.
            RefreshInterval();
        }

        TavikTimer.Add(this);
    }

    public void Stop()
    {
        Pause = true;
        TavikTimer.Remove(this);
    }

    public void OnCoTimer()
    {
        // Pause can also be set without Stop, which leaves this on the timer, so it is checked at
        // each step.
        if (!Pause && m_data is not null)
        {
            SetFrame(m_frame + 1);
        }
    }

    public bool HasAnimate(string name) => FindAnimation(name) is not null;

    public void RegisterPlayEnd(string name, GameDefine.AnimateEndHandler func) => m_functions.Register(name, func);

    public void UnRegisterPlayEnd(string name) => m_functions.UnRegister(name);

    public void ClearPlayEnd() => m_functions.Clear();

    protected override void DoInit() => Init();

    protected override void DoShut() => Stop();

    private void OnPlayEnd(string name) => m_functions.Raise(name);

    /// <param name="layer">0 stands for the sorting number of the material's name.</param>
    private void RefreshSortLayer(int layer)
    {
        if (layer == 0 && (Mat ?? Render?.SharedMaterial) is { } material)
        {
            layer = SortingLayerManager.GetLayer(material.Name);
        }

        Render?.SortingOrder = layer;
    }

    private void RefreshInterval()
    {
        if (m_data is not null && !Pause)
        {
            // Seconds per frame: a rate of 1 gives 1/6, a rate of 2 gives 1/12.
            CoTime = 1 / (m_rate * DEFAULT_FPS);
        }
    }

    private void RefreshRow()
    {
        SpriteAnimData.SoldierInfo? animation = string.IsNullOrEmpty(m_animName) ? null : FindAnimation(m_animName);
        // An unknown name keeps the earlier loop setting but clears m_data.
        m_loop = animation?.loop ?? m_loop;
        m_data = animation?.soldierDirection.ElementAtOrDefault(m_direction);
    }

    private SpriteAnimData.SoldierInfo? FindAnimation(string name)
    {
        foreach (SpriteAnimData.SoldierInfo animation in Soldier?.soldierList ?? [])
        {
            if (animation.name == name)
            {
                return animation;
            }
        }

        return null;
    }

    private void SetFrame(int frame)
    {
        m_frame = frame;
        // With 4 sprites, the step to frame 4 wraps to 0. A null m_data makes the comparison
        // false.
        if (frame >= m_data?.spriteList.Length)
        {
            m_frame = 0;
            // The handler may call Play, so m_loop and m_data below can already be those of
            // another animation.
            OnPlayEnd(m_animName);
            if (!m_loop)
            {
                Stop();
                // Returns before drawing, so an animation that does not loop rests on its last
                // sprite.
                return;
            }
        }

        if (Render.IsAlive() && m_frame < m_data?.spriteList.Length)
        {
            Render.Sprite = m_data.spriteList[m_frame];
        }
    }
}
