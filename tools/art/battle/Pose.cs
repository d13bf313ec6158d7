namespace Orvin.Art;

/// <summary>One frame of a fighter's animation.</summary>
/// <param name="State">The animation's name.</param>
/// <param name="Frame">Counted from 0.</param>
/// <param name="Count">The frames in the animation.</param>
internal readonly record struct Pose(string State, int Frame, int Count)
{
    /// <summary>The columns of a sheet. The states are in the order of their numbers in the game.</summary>
    public static readonly Pose[] Columns =
    [
        .. new (string State, int Count)[] { ("attack", 6), ("die", 4), ("idle", 2), ("move", 6) }
            .SelectMany(clip => Enumerable.Range(0, clip.Count).Select(frame => new Pose(clip.State, frame, clip.Count))),
    ];

    public static Pose Standing => new("idle", 0, 2);

    public bool Loops => State is "idle" or "move";

    /// <summary>Falls towards -1 in the wind-up, is 1 as the blow lands, and ends at rest.</summary>
    public float Strike => State == "attack" ? new[] { -0.3f, -0.75f, -1, 0.6f, 1, 0.15f }[Frame] : 0;

    /// <summary>From 0 upright to 1 on the ground.</summary>
    public float Fall => State == "die" ? Pow((Frame + 1f) / Count, 1.5f) : 0;

    public float Breath => State == "idle" ? Frame : 0;

    /// <summary>How far forward a leg swings, from -1 to 1, given its place in the gait in turns.</summary>
    public float Stride(float offset = 0) => State == "move" ? Sin(((float)Frame / Count + offset) * Tau) : 0;

    public float Lift(float offset = 0) => Max(0, Stride(offset + 0.25f));
}
