namespace Orvin.World;

/// <summary>The edge by which a flag hangs from its pole.</summary>
public enum FixDir
{
    /// <summary>The edge of greatest x.</summary>
    FixLeft,

    /// <summary>The edge of greatest x too, with the object mirrored.</summary>
    FixRight,

    /// <summary>The edge of least z.</summary>
    FixTop,

    /// <summary>The edge of greatest z.</summary>
    FixBottom,
}
