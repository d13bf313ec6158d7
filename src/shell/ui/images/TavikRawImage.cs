namespace Orvin.UI;

/// <summary>A raw image whose texture repeats at its own pixel size, and can scroll.</summary>
public class TavikRawImage : RawImage
{
    /// <summary>Texture widths per second.</summary>
    [Saved]
    private float _speed;

    [Saved]
    private bool _horizontal;

    [Saved]
    private bool _vertical;

    public void Init(float speed, bool horizontal, bool vertical) =>
        (_speed, _horizontal, _vertical) = (speed, horizontal, vertical);

    /// <summary>A rectangle that was sized while the image was off has not been heard of.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Tile();
    }

    protected override void OnRectChanged()
    {
        base.OnRectChanged();
        Tile();
    }

    protected override void OnFrame()
    {
        float step = Time.FrameTime * _speed;
        TextureRect = TextureRect with { X = _horizontal ? TextureRect.X + step : 0, Y = _vertical ? TextureRect.Y + step : 0 };
    }

    private void Tile()
    {
        if (Texture.IsAlive())
        {
            TextureRect = new Rectangle(Vector2.Zero, RectTransform.SizeDelta / new Vector2(Texture.Width, Texture.Height));
        }
    }
}
