namespace Orvin.World;

/// <summary>
/// Shows one creature of a sheet of five rows by eight frames, whose texture repeats across. Its quad's vertices are in the order
/// lower left, lower right, upper left, upper right.
/// </summary>
[Requires(typeof(MeshRenderer))]
public class FishAnimation : ScriptedBehaviour
{
    private const float FrameWidth = 0.125f;
    private const float RowHeight = 0.2f;

    public int sortingInLayer = 2000;

    /// <summary>Starts at a random point of the animation.</summary>
    public bool RandomSpeed;

    /// <summary>Frames a second.</summary>
    public float Speed;

    /// <summary>Animates by the clock. Dolphins never do: they show frame <see cref="KeyNumber"/>.</summary>
    public bool nokey = true;

    /// <summary>The kind of creature. Exactly one is to be set.</summary>
    public bool Bird, Dolphin01, Dolphin02, Fish_01, Fish_02;

    public float KeyNumber;

    private readonly Vector2[] uvs = new Vector2[4];
    private float timer;
    private Mesh? mesh;

    /// <summary>One step; a <see cref="FishAnimationManager"/> calls it every frame.</summary>
    public void Run()
    {
        ReadOnlySpan<bool> rowsFromBottom = [Fish_02, Fish_01, Bird, Dolphin02, Dolphin01];
        if (rowsFromBottom.Count(true) == 1)
        {
            float bottom = rowsFromBottom.IndexOf(true) * RowHeight;
            for (int i = 0; i < uvs.Length; i++)
            {
                uvs[i] = new Vector2(i % 2 * FrameWidth, bottom + (i / 2 * RowHeight));
            }
        }
        else
        {
            Log.Info("Change one Please");
        }

        if (Dolphin01 || Dolphin02)
        {
            ShowFrame(KeyNumber);
        }
        else if (nokey)
        {
            timer += Time.FrameTime;
            ShowFrame(Speed * timer);
        }
    }

    protected override void OnCreated() => mesh = GetComponent<MeshRenderer>()!.Mesh;

    protected override void OnFirstFrame()
    {
        GetComponent<MeshRenderer>()!.SortingOrder = sortingInLayer;
        timer = RandomSpeed ? Rng.Range(0, 1.9f) : 0;
    }

    private void ShowFrame(float frame)
    {
        foreach (ref Vector2 uv in uvs.AsSpan())
        {
            uv.X += MathF.Floor(frame) * FrameWidth;
        }

        mesh?.SetUVs(uvs);
    }
}
