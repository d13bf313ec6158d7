namespace Orvin.World;

/// <summary>
/// A mesh particle with a size rule and a speed that builds up over its life. A <see cref="WuzParManager"/> steps it.
/// </summary>
public class WuzPar : ScriptedBehaviour, IStepped
{
    /// <summary>Only sets the texture coordinates, and never animates.</summary>
    public bool justUV;
    public string sortingLayer = SortingLayers.Default;
    public int sortingInLayer = 2000;
    public bool UseEmiss;
    public Transform? EmissionShape;

    /// <summary>The age it starts at, in seconds.</summary>
    public float _StarTime;
    public float _life;
    public bool UseSize;

    /// <summary>The span of the size factor above <see cref="sizeMin"/>.</summary>
    public float sizevar = 1;
    public float sizeMin;
    public MyEnum SizeMold;
    public bool UseSpeed;

    /// <summary>World units a frame, reached at the end of a life.</summary>
    public Vector3 Speed;
    public Vector2 _01 = new(0, 0);
    public Vector2 _02 = new(1, 0);
    public Vector2 _03 = new(0, -1);
    public Vector2 _04 = new(1, -1);

    private float timer;
    private Vector3 StarPos;
    private Vector3 StarSize;
    private Bounds? m_emissionBox;

    /// <summary>How the size changes over a life.</summary>
    public enum MyEnum
    {
        /// <summary>Shrinks.</summary>
        one,

        /// <summary>Grows, then shrinks.</summary>
        two,
    }

    public void Step()
    {
        if (justUV)
        {
            return;
        }

        timer += Time.FrameTime;
        var share = EffectMaths.ShareOfLife(timer, _life);
        if (UseSize)
        {
            var loss = SizeMold == MyEnum.one ? share : ((2 * share) - 1) * ((2 * share) - 1);
            Transform.LocalScale = StarSize * ((MathFunctions.Clamp01(1 - loss) * sizevar) + sizeMin);
        }

        if (UseSpeed)
        {
            Transform.Position += Speed * MathFunctions.Clamp01(share);
        }

        if (UseEmiss && m_emissionBox is { } box)
        {
            StarPos = EffectMaths.PointIn(box.Centre, box.Extents);
        }

        if (timer > _life)
        {
            (timer, Transform.Position) = (0, StarPos);
        }
    }

    protected override void OnCreated()
    {
        timer += _StarTime;
        (StarPos, StarSize) = (Transform.Position, Transform.LocalScale);
        if (UseEmiss && EmissionShape.IsAlive())
        {
            m_emissionBox = new Bounds(EmissionShape.Position, EmissionShape.LocalScale);
        }

        EffectQuad.Prepare(this, sortingLayer, sortingInLayer).SetUVs([_01, _02, _03, _04]);
    }
}
