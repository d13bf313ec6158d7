namespace Orvin.Engine.ImmediateGui;

/// <summary>A view on a column, with a bar at its right while the column is the taller.</summary>
internal sealed class ScrollArea : Column
{
    private const float WheelStep = 60;

    // As parts of the track: there is always something to take hold of, and somewhere to move it.
    private const float ShortestThumb = 0.06f, LongestThumb = 0.9f;

    private Vector2 _position;
    private Vector2 _contentSize;
    private float _leastContentWidth;
    private float _barWidth;
    private float? _grip;

    // Unknown until the view has been laid out.
    private Vector2 _range = Vector2.PositiveInfinity;

    public override bool TakesPointer => _range != default;

    private Rectangle Track => new(Area.XMax - _barWidth, Area.Y, _barWidth, Area.Height);

    private float ThumbHeight => Area.Height * Math.Clamp(Area.Height / _contentSize.Y, ShortestThumb, LongestThumb);

    private Rectangle Thumb =>
        Track with { Y = Area.Y + (Area.Height - ThumbHeight) * _position.Y / _range.Y, Height = ThumbHeight };

    /// <summary>Takes the owner's position, and returns it as the wheel and the bar have moved it.</summary>
    public Vector2 Follow(Vector2 position, GuiPointer pointer)
    {
        if (pointer.Held != this)
        {
            _grip = null;
        }
        else if (pointer.Pressed == this && _range.Y > 0 && Track.Contains(pointer.Position))
        {
            _grip = Thumb.Contains(pointer.Position) ? pointer.Position.Y - Thumb.Y : ThumbHeight / 2;
        }

        if (_grip is { } grip)
        {
            position.Y = _range.Y * (pointer.Position.Y - grip - Area.Y) / (Area.Height - ThumbHeight);
        }
        else if (pointer.Hovered?.Within<ScrollArea>() == this)
        {
            position += new Vector2(Input.Wheel.X, -Input.Wheel.Y) * WheelStep;
        }

        return _position = Vector2.Clamp(position, default, _range);
    }

    public override void PaintFill(GuiPainter painter)
    {
        if (_range.Y > 0)
        {
            GuiStyle bar = Gui.Skin.Scrollbar;
            painter.Fill(Track, Faded(bar.Fill), bar.Border);
            painter.Fill(Thumb, Faded(bar.ChosenFill), bar.Border);
        }
    }

    protected override (float Least, float Wanted) MeasureContent()
    {
        (_leastContentWidth, float wanted) = base.MeasureContent();
        return (0, wanted + Gui.Skin.ScrollbarWidth + Spacing);
    }

    // The content is measured once the view's own height is known, since that decides whether a bar narrows it.
    protected override float ContentHeight(float width)
    {
        StretchesDown = true;
        return 0;
    }

    protected override void ArrangeContent(List<Element> shown)
    {
        // Starting from the last frame's answer spares a long list being wrapped at two widths every frame.
        bool hadBar = _barWidth > 0;
        Rectangle view = Fit(hadBar);
        if (_contentSize.Y > view.Height != hadBar)
        {
            view = Fit(!hadBar);
        }

        _range = Vector2.Max(_contentSize - view.Size, default);
        _position = Vector2.Min(_position, _range);
        Stack(new Rectangle(view.Min - Vector2.Round(_position), _contentSize), view.Intersect(Clip), shown);
    }

    private Rectangle Fit(bool withBar)
    {
        _barWidth = withBar ? Gui.Skin.ScrollbarWidth : 0;
        Rectangle view = Area with { Width = MathF.Max(Area.Width - (withBar ? _barWidth + Spacing : 0), 1) };
        float width = MathF.Max(view.Width, _leastContentWidth);
        _contentSize = new Vector2(width, base.ContentHeight(width));
        return view;
    }
}
