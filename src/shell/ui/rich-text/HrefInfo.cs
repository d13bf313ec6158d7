namespace Orvin.UI;

/// <summary>One link in the text of a <see cref="TavikText"/>.</summary>
/// <param name="startIndex">The first mesh vertex of the link's visible text.</param>
/// <param name="endIndex">Its last vertex.</param>
/// <param name="name">The link's target.</param>
public sealed record HrefInfo(int startIndex, int endIndex, string name)
{
    /// <summary>One hit box for each line of the link, in the label's own space.</summary>
    public List<Rectangle> boxes { get; } = [];

    /// <summary>The labels that underline the boxes.</summary>
    public List<TavikText> lines { get; } = [];
}
