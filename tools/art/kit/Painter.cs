/*
 * Wraps a bitmap and its canvas, and offers strokes from plain fills up to finished materials.
 * Fill and Stroke both end in the private Paint, which sets up shader and blur; Solid, Sunken,
 * Gem, Glow and Twinkle are layered from them, so the order of their calls decides what covers
 * what. At and Within change the canvas until their scope is disposed, and affect all that is
 * painted meanwhile. Of and PerPixel create a finished picture in one call.
 */
namespace Orvin.Art;

/// <summary>A picture and the strokes that paint it. Light always falls from the upper left.</summary>
internal sealed class Painter
{
    private readonly SKCanvas _canvas;

    public Painter(int width, int height)
    {
        Bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _canvas = new SKCanvas(Bitmap);
        _canvas.Clear();
    }

    public SKBitmap Bitmap { get; }

    public int Width => Bitmap.Width;

    public int Height => Bitmap.Height;

    public Shape All => Box(0, 0, Width, Height);

    public static Painter Of(int width, int height, Action<Painter> paint)
    {
        var painter = new Painter(width, height);
        paint(painter);
        return painter;
    }

    public static Painter PerPixel(int width, int height, Func<int, int, SKColor> colourAt)
    {
        var painter = new Painter(width, height);
        // Pixels run row by row, so with a width of 64, index 130 is x = 2, y = 2. The assignment
        // replaces the whole picture.
        painter.Bitmap.Pixels = [.. Enumerable.Range(0, width * height).Select(i => colourAt(i % width, i / width))];
        return painter;
    }

    public static SKPaint Pen(float width) => new()
    {
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Moves, scales and turns what is painted until the scope ends.</summary>
    public IDisposable At(float x, float y, float scale = 1, float degrees = 0, bool mirror = false)
    {
        var scope = new SKAutoCanvasRestore(_canvas);
        // A point is scaled first, then turned, then moved, so x and y are in the units of the
        // surrounding scope. With x = 10 and scale 2, a point at 3 lands on 16.
        _canvas.Translate(x, y);
        _canvas.RotateDegrees(degrees);
        _canvas.Scale(mirror ? -scale : scale, scale);
        return scope;
    }

    public IDisposable Within(Shape shape)
    {
        var scope = new SKAutoCanvasRestore(_canvas);
        _canvas.ClipPath(shape.Path, antialias: true);
        return scope;
    }

    public void Fill(Shape shape, Brush brush, float blur = 0, SKBlendMode blend = SKBlendMode.SrcOver) =>
        Paint(shape, new SKPaint { BlendMode = blend }, brush, blur);

    public void Stroke(Shape shape, Brush brush, float width, float blur = 0) => Paint(shape, Pen(width), brush, blur);

    /// <summary>
    /// The stops are evenly spaced, so opacity is already down to 0.3 at half the radius, and it
    /// reaches 0 at the rim, which hides the edge of the disc.
    /// </summary>
    public void Glow(float x, float y, float radius, SKColor colour, float strength = 1) =>
        Fill(Disc(x, y, radius), Brush.Outward([.. new[] { 1, 0.62f, 0.3f, 0.1f, 0 }.Select(a => colour.Fade(a * strength))]));

    public void Shadow(Shape shape, float size, float strength = 0.55f) => Fill(shape.Moved(0, size), Ink.Fade(strength), size);

    /// <summary>Tints the inside of the edges that an offset copy of the shape leaves uncovered.</summary>
    public void Rim(Shape shape, SKColor colour, float x, float y, float blur)
    {
        // The margin exceeds three times the blur, so the outer edge of the box cannot fade into
        // the shape.
        var area = SKRect.Inflate(shape.Bounds, blur * 3 + 8, blur * 3 + 8);
        using var clip = Within(shape);
        // What is filled is the box with a moved copy of the shape cut out. A positive offset
        // uncovers the upper left edges, a negative one the lower right; the clip keeps the rest
        // of the box out of the picture.
        Fill(Box(area.Left, area.Top, area.Width, area.Height) - shape.Moved(x, y), colour, blur);
    }

    /// <summary>A raised, outlined piece of a material.</summary>
    public void Solid(Shape shape, Tone tone, float bevel = 2, float outline = 1.2f)
    {
        // The fill covers the inner half of this stroke, so doubling the width leaves exactly the
        // requested outline visible outside.
        Stroke(shape, tone.Outline, outline * 2);
        Fill(shape, Brush.Down(Mix(tone.Light, tone.Mid, 0.25f), tone.Mid, Mix(tone.Mid, tone.Dark, 0.6f)));
        Rim(shape, tone.Dark.Fade(0.9f), -bevel * 0.6f, -bevel, bevel * 0.55f);
        Rim(shape, Mix(tone.Light, White, 0.4f).Fade(0.9f), bevel * 0.35f, bevel * 0.65f, bevel * 0.25f);
    }

    /// <summary>A hollow pressed into whatever lies around it.</summary>
    public void Sunken(Shape shape, Brush floor, float depth = 3, float strength = 0.6f)
    {
        Fill(shape, floor);
        // The downward offset shades the upper edge, opposite to Solid's highlight, and that makes
        // the shape look pressed in.
        Rim(shape, Ink.Fade(strength), 0, depth * 0.5f, depth);
    }

    public void Gem(float x, float y, float radius, Tone tone)
    {
        Solid(Disc(x, y, radius), tone, radius * 0.35f, 0.8f);
        Glow(x + radius * 0.2f, y + radius * 0.4f, radius * 0.6f, tone.Light, 0.9f);
        Fill(Oval(x - radius * 0.3f, y - radius * 0.42f, radius * 0.32f, radius * 0.22f), White.Fade(0.9f));
    }

    public void Twinkle(float x, float y, float radius)
    {
        Glow(x, y, radius * 0.8f, White, 0.7f);
        Fill(Star(x, y, radius, radius * 0.16f, 4), White);
    }

    /// <summary>Tiles the picture with the interlaced star pattern.</summary>
    public void Lattice(float cell, SKColor colour, float width = 1.2f)
    {
        // Stars are centred on the grid points, so the loops run past the far edges to draw those
        // that only partly reach in.
        for (float y = 0; y < Height + cell; y += cell)
        {
            for (float x = 0; x < Width + cell; x += cell)
            {
                Stroke(Rosette(x, y, cell / 2), colour, width);
                Stroke(Star(x, y, cell * 0.26f, cell * 0.13f, 8), colour, width);
            }
        }
    }

    public void Draw(Painter picture, float x = 0, float y = 0, SKImageFilter? filter = null)
    {
        using var image = SKImage.FromBitmap(picture.Bitmap);
        using var paint = new SKPaint { ImageFilter = filter };
        _canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    /// <summary>A copy that casts a soft shadow.</summary>
    public Painter Lifted(float size = 1.6f) =>
        Of(Width, Height, p => p.Draw(this, filter: SKImageFilter.CreateDropShadow(0, size, size, size, Ink.Fade(0.65f))));

    /// <summary>
    /// Takes over the paint and disposes it, so each call needs a new one.
    /// </summary>
    private void Paint(Shape shape, SKPaint paint, Brush brush, float blur)
    {
        using (paint)
        {
            paint.IsAntialias = true;
            // The bounds are those of the path, without the stroke's width, so a gradient on a
            // stroke is measured along the outline's middle.
            paint.Shader = brush.Over(shape.Bounds);
            paint.MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
            _canvas.DrawPath(shape.Path, paint);
        }
    }
}
