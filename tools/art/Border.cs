namespace Orvin.Art;

/// <summary>The edges of a picture that do not stretch, in pixels.</summary>
internal readonly record struct Border(int Left, int Bottom, int Right, int Top)
{
    public Border(int all) : this(all, all)
    {
    }

    public Border(int sides, int ends) : this(sides, ends, sides, ends)
    {
    }
}
