namespace Orvin.Engine;

/// <summary>
/// A picture cut into equal cells, numbered in rows from the top left. Each sprite is made when first asked for.
/// </summary>
public sealed class SpriteSheet : EngineObject
{
    private readonly Sprite?[] _cells;
    private readonly Func<int, Sprite> _cut;

    internal SpriteSheet(int count, Func<int, Sprite> cut) => (_cells, _cut) = (new Sprite?[count], cut);

    public int Count => _cells.Length;

    public Sprite this[int cell] => _cells[cell] ??= Keep(_cut(cell));

    protected override void OnDestroyed() => Array.ForEach(_cells, DestroyNow);

    /// <summary>Destroying the sheet destroys its sprites, so a sprite in use keeps the sheet from counting as unused.</summary>
    private Sprite Keep(Sprite sprite)
    {
        sprite.Owner = this;
        return sprite;
    }
}
