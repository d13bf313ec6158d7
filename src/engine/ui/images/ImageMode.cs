namespace Orvin.Engine.UI;

/// <summary>How an <see cref="Image"/> spreads its sprite over its rectangle.</summary>
public enum ImageMode
{
    Simple,

    /// <summary>The sprite's borders keep their size and the rest stretches.</summary>
    Sliced,

    /// <summary>The sprite's borders keep their size and the rest repeats.</summary>
    Tiled,

    /// <summary>Only a share of the sprite is drawn.</summary>
    Filled,
}
