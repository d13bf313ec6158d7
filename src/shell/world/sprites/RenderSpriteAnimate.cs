/*
 * Shows one animation at a time by swapping its sprites on a timer. DoInit sets up one of the two
 * renderers and hashes the animation names, so that Play can find an animation by hash. Play shows
 * frame 0, sets CoTime and joins TavikTimer; OnCoTimer then steps m_indexFrame, raises the end
 * handlers after the last frame, and loops or stops. Both draw through SetFrame, which hands the
 * sprite to the sprite renderer or reshapes the quad around the sprite's pivot.
 */
namespace Orvin.World;

/// <summary>Plays the frame animations listed on it, on a sprite renderer or on a quad that it sizes to each frame.</summary>
public class RenderSpriteAnimate : RenderObject, ICoTimer
{
    /// <summary>
    /// DoInit reads this to choose the renderer it sets up, so it must be set before then. After a
    /// later change, Render returns the other field, which is still null.
    /// </summary>
    public RendererType currentRendererType = RendererType.MeshRenderer;
    public List<AnimationInfo> animations = [];
    public Material? material;
    public string DefaultAnimate = "";
    public bool flipX;
    public bool flipY;

    private readonly PlayEndHandlers m_functions = new();
    private SpriteRenderer? m_renderer;
    private MeshRenderer? m_MeshRenderer;
    private Mesh? m_Mesh;
    /// <summary>
    /// The quad's vertices as first made. SetFrame sizes each frame from these, because the mesh's
    /// own positions already carry the size of the frame before.
    /// </summary>
    private Vertex[] m_Vertexs = [];
    private AnimationInfo? m_current;
    private int m_indexFrame = -1;
    private float m_rate = 1;

    public enum RendererType : byte
    {
        SpriteRenderer,
        MeshRenderer,
    }

    public float RecordTime { get; set; }

    public float CoTime { get; private set; }

    public bool CoDestroy { get; set; }

    public bool Pause { get; set; }

    public int Direction { get; set; }

    public Renderer? Render => currentRendererType == RendererType.MeshRenderer ? m_MeshRenderer : m_renderer;

    public float Rate
    {
        private get => m_rate;
        set
        {
            m_rate = value;
            if (m_current is not null && !Pause)
            {
                // Seconds a frame: 10 frames a second at a Rate of 2 give 1 / 20 = 0.05. A paused
                // animation can skip this, because Play works it out again from m_rate.
                CoTime = 1 / (m_current.rate * value);
            }
        }
    }

    /// <param name="nameHash">The <see cref="Animator.HashOf"/> of the animation's name.</param>
    public void Play(int nameHash, bool pause)
    {
        m_current = GetAnimate(nameHash);
        m_indexFrame = 0;
        // An unknown hash leaves the last picture up, and OnCoTimer does nothing while m_current
        // is null.
        if (m_current is null)
        {
            return;
        }

        SetFrame();
        CoTime = 1 / (m_current.rate * m_rate);
        if (pause)
        {
            Stop();
        }
        else
        {
            Pause = false;
            TavikTimer.Add(this);
        }
    }

    public void Stop()
    {
        Pause = true;
        TavikTimer.Remove(this);
    }

    public void OnCoTimer()
    {
        if (Pause || m_current is null)
        {
            return;
        }

        // With 3 sprites the index runs 0, 1, 2, and the step to 3 is the end. The handlers are
        // therefore raised one tick after the last frame appears, and on each round of a loop.
        if (++m_indexFrame >= m_current.sprites.Count)
        {
            m_indexFrame = 0;
            OnPlayEnd(m_current.EndName);
            // Stopping here skips SetFrame, so the last frame stays up although the index is
            // already 0. The pattern also matches null, which m_current becomes if a handler plays
            // an unknown hash.
            if (m_current is not { loop: true })
            {
                Stop();
                return;
            }
        }

        SetFrame();
    }

    /// <param name="name">An animation's name up to its first "_": "attack_2" ends under "attack".</param>
    public void RegisterPlayEnd(string name, GameDefine.AnimateEndHandler func) => m_functions.Register(name, func);

    public void UnRegisterPlayEnd(string name) => m_functions.UnRegister(name);

    public void ClearPlayEnd() => m_functions.Clear();

    protected override void DoInit()
    {
        if (currentRendererType == RendererType.MeshRenderer)
        {
            InitQuad();
        }
        else
        {
            InitSprite();
        }

        foreach (AnimationInfo animation in animations)
        {
            // The hash is not saved with the animation, so it is worked out here, before
            // OnFirstFrame plays the default by it.
            animation.nameHash = Animator.HashOf(animation.name);
        }
    }

    protected override void OnFirstFrame()
    {
        if (!string.IsNullOrEmpty(DefaultAnimate) && GetAnimate(DefaultAnimate) is { } animation)
        {
            Play(animation.nameHash, false);
        }
    }

    protected override void DoShut()
    {
        Stop();
        DestroyNow(m_Mesh);
    }

    private void InitQuad()
    {
        m_MeshRenderer = SceneObject.GetOrAddComponent<MeshRenderer>();
        m_MeshRenderer.SharedMaterial = material;
        m_Mesh = Quad.Of(m_MeshRenderer);
        m_Vertexs = m_Mesh.Vertices.ToArray();
    }

    private void InitSprite()
    {
        m_renderer = GetComponent<SpriteRenderer>();
        // A renderer that is already there keeps its own material; only one added here takes the
        // material field.
        if (m_renderer is null)
        {
            m_renderer = SceneObject.AddComponent<SpriteRenderer>();
            m_renderer.SharedMaterial = material;
        }

        if (m_renderer.SharedMaterial is { } shared)
        {
            m_renderer.SortingOrder = SortingLayerManager.GetLayer(shared.Name);
        }
    }

    private void OnPlayEnd(string name) => m_functions.Raise(name);

    private AnimationInfo? GetAnimate(string name) => animations.Find(animation => animation.name == name);

    private AnimationInfo? GetAnimate(int nameHash)
    {
        foreach (AnimationInfo animation in animations)
        {
            if (animation.nameHash == nameHash)
            {
                return animation;
            }
        }

        return null;
    }

    private void SetFrame()
    {
        // This also covers an animation without sprites, where even index 0 is out of range.
        if (m_current is null || m_indexFrame >= m_current.sprites.Count)
        {
            return;
        }

        Sprite sprite = m_current.sprites[m_indexFrame];
        m_renderer?.Sprite = sprite;
        if (!m_Mesh.IsAlive())
        {
            return;
        }

        // Atlases are laid out when the content is packed, so a template cannot know the rectangle of a sprite in one.
        Quad.Show(m_Mesh, m_indexFrame < m_current.corner.Length ? m_current.corner[m_indexFrame] : Quad.CornerOf(sprite));
        Vector2 size = sprite.Rectangle.Size;
        // The pivot ends up at the origin, so a negative scale mirrors the picture about its
        // pivot.
        Vector2 unitsPerPixel = new Vector2(flipX ? -1 : 1, flipY ? -1 : 1) / Sprite.DefaultPixelsPerUnit;
        Span<Vertex> vertices = m_Mesh.EditVertices();
        for (int i = 0; i < vertices.Length; i++)
        {
            // For a 64 by 32 sprite with its pivot at (32, 0), a corner at (-0.5, -0.5) becomes
            // (-32, -16) + (32, 16) - (32, 0) = (-32, 0) in pixels.
            Vector2 pixel = (m_Vertexs[i].Position.XY * size) + (size / 2) - sprite.PivotInPixels;
            vertices[i].Position = new Vector3(pixel * unitsPerPixel, 0);
        }
    }

    /// <summary>A named list of frames.</summary>
    public class AnimationInfo
    {
        public string name = "";
        public List<Sprite> sprites = [];

        /// <summary>
        /// Each frame's texture rectangle (see <see cref="Quad"/>); a frame without one shows its whole sprite.
        /// </summary>
        public Vector4[] corner = [];

        /// <summary>Frames a second.</summary>
        public float rate;

        public bool loop;

        [NotSaved]
        public int nameHash;

        internal string EndName => field ??= name.Split('_')[0];
    }
}
