/*
 * Declares the components and data types that the asset tests fill from JSON, copy and compare.
 * Specimen gathers the kinds of member that saving must handle or pass over, with defaults that
 * show whether a value was read.
 */
namespace Orvin.Engine.Tests.Assets;

public enum Mood
{
    Calm,
    VeryCross,
}

/// <summary>A component with a member of every saved form.</summary>
public sealed class Specimen : Behaviour
{
    public int Count = 7;
    public string Words = "";
    public Mood Mood;
    public Vector3 Where;
    public Quaternion Turn;
    public Colour Tint;
    public Colour32 SmallTint;
    public Rectangle Area;
    public LayerMask Mask;
    public Curve? Fade;
    public byte[]? Bytes;
    public float? Limit;
    /// <summary>
    /// The weight of 2 differs from a new Part's 0, so a template that gives only a name shows
    /// whether this object was filled or replaced.
    /// </summary>
    public Part Part = new() { Weight = 2 };
    public List<Part> Parts = [];
    public Slot[] Slots = [];
    public Dictionary<string, Specimen> Friends = [];
    public Transform? Target;
    public EngineObject? Anything;
    public Sprite? Picture;
    public EngineEvent Poked = new();
    public Action? Callback;

    [NotSaved]
    public int Scratch;

    [Saved]
    private readonly float m_speed = 1;

    public float Speed => m_speed;

    /// <summary>
    /// An odd value throws before the assignment, so the old value stays.
    /// </summary>
    [Saved]
    public int Even { get; set => field = value % 2 == 0 ? value : throw new ArgumentException("It is odd."); }

    /// <summary>What the first hook found in the component that this one points at.</summary>
    public int? SeenInTarget { get; private set; }

    protected override void OnCreated() => SeenInTarget = Target?.GetComponent<Specimen>()?.Count;
}

public sealed class Part
{
    public string Name = "";
    public int Weight;
    public Part? Next;
}

public record struct Slot(string Name, SceneObject? Holder);

public sealed class SpecimenTable : DataAsset
{
    public List<int> Numbers = [];
    public SceneObject? Model;
}
