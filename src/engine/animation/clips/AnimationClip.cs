using System.Runtime.CompilerServices;

namespace Orvin.Engine;

/// <summary>A piece of animation: tracks that drive members of an object and its descendants, and events at set times.</summary>
public sealed class AnimationClip : DataAsset
{
    /// <summary>In seconds.</summary>
    public float Length = 1;

    public bool Loop;

    public AnimationTrack[] Tracks = [];

    /// <summary>In order of time.</summary>
    public AnimationEvent[] Events = [];

    /// <summary>The keys of its curves.</summary>
    public override long MemorySize => Tracks.Sum(track =>
        (long)Unsafe.SizeOf<CurveKey>() * (KeysOf(track.Value) + KeysOf(track.X) + KeysOf(track.Y) + KeysOf(track.Z)
            + KeysOf(track.W) + KeysOf(track.R) + KeysOf(track.G) + KeysOf(track.B) + KeysOf(track.A)));

    private static int KeysOf(Curve? curve) => curve?.Keys.Length ?? 0;
}
