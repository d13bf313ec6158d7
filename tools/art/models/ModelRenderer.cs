/*
 * Renders one model as one Shot frames it. The constructor draws two depth images, one from the
 * eye at three times the final resolution and one from the sun. Render then paints the ground
 * shadow, the shaded model with its outline and the glow of lamps, in that order. Average calls
 * Shade for each covered sub-pixel, and Shade asks Shadow how much sun arrives and Enclosure how
 * much sky is hidden.
 */
namespace Orvin.Art;

/// <summary>Turns a model into a sprite: sun, sky, cast shadows, dark creases and a fine outline.</summary>
internal sealed class ModelRenderer
{
    /// <summary>
    /// GroundAt adds 1 to reach the middle of 3 by 3 sub-pixels, and the turns in Enclosure are
    /// spaced for nine, so both depend on this value.
    /// </summary>
    private const int Oversampling = 3;
    private const int Taps = 12;

    private static readonly Vector3 Lamplight = new(1, 0.82f, 0.36f);
    /// <summary>
    /// Turning 2.4 radians a step while the radius grows with the square root spreads the taps
    /// evenly over a unit disc, from radius 0.20 to 0.98.
    /// </summary>
    private static readonly Vector2[] Spiral =
        [.. Enumerable.Range(0, Taps).Select(i => new Vector2(Cos(i * 2.4f), Sin(i * 2.4f)) * Sqrt((i + 0.5f) / Taps))];

    private readonly Model _model;
    private readonly Shot _shot;
    private readonly Vector3 _forward;
    private readonly DepthImage _fromEye;
    private readonly DepthImage _fromSun;

    public ModelRenderer(Model model, Shot shot)
    {
        (_model, _shot) = (model, shot);
        _forward = new Vector3(0, -Sin(shot.Pitch * PI / 180), Cos(shot.Pitch * PI / 180));
        _fromEye = new DepthImage(model, _forward, shot.Scale * Oversampling, shot.Width * Oversampling,
            shot.Height * Oversampling, new Vector2(shot.Width / 2f, shot.Height - shot.Foot) * Oversampling);
        // Four times the longer side at twice the scale covers twice the picture's extent, so
        // things beyond its edges can still cast shadows into it.
        int side = Math.Max(shot.Width, shot.Height) * 4;
        _fromSun = new DepthImage(model, -shot.ToSun, shot.Scale * 2, side, side, new Vector2(side / 2f));
    }

    public Painter Render()
    {
        Painter picture = Painter.PerPixel(_shot.Width, _shot.Height, GroundAt);
        picture.Draw(Average(Shade), filter: SKImageFilter.CreateDropShadow(0, 0.3f, 0.6f, 0.6f, Ink));
        if (_shot.LampsLit)
        {
            Painter lamps = Average((x, y) => FaceAt(x, y).Finish.IsLamp ? new Vector3(1, 0.62f, 0.16f) : null);
            foreach (float spread in new[] { 9, 9, 4, 2 })
            {
                picture.Draw(lamps, filter: SKImageFilter.CreateBlur(spread, spread));
            }
        }
        // Rounding comes last, because blending and blurring would bring back colours between the
        // steps.
        return Coarsened(picture);
    }

    private Painter Coarsened(Painter picture)
    {
        // With a step of 5, 127 becomes 125, 128 becomes 130 and 255 stays. A step that does not
        // divide 255 can leave the range of a byte: 16 would round 255 to 256.
        byte Step(byte channel) => (byte)((channel + _shot.ColourStep / 2) / _shot.ColourStep * _shot.ColourStep);
        picture.Bitmap.Pixels = [.. picture.Bitmap.Pixels.Select(pixel =>
            new SKColor(Step(pixel.Red), Step(pixel.Green), Step(pixel.Blue), Step(pixel.Alpha)))];
        return picture;
    }

    private Face FaceAt(int x, int y) => _model.Faces[_fromEye.FaceAt(x, y)];

    private Painter Average(Func<int, int, Vector3?> shade) => Painter.PerPixel(_shot.Width, _shot.Height, (left, top) =>
    {
        Vector4 sum = default;
        for (int i = 0; i < Oversampling * Oversampling; i++)
        {
            var (x, y) = (left * Oversampling + i % Oversampling, top * Oversampling + i / Oversampling);
            if (float.IsFinite(_fromEye.DepthAt(x, y)) && shade(x, y) is { } colour)
            {
                sum += new Vector4(Vector3.Min(colour, Vector3.One), 1);
            }
        }
        // Colour is averaged over the shaded sub-pixels alone and coverage goes into the opacity,
        // so edges do not darken: 6 of 9 give their own mean colour at an opacity of 0.67.
        return sum.W == 0 ? SKColors.Empty : (sum.AsVector3() / sum.W).ToColour(sum.W / (Oversampling * Oversampling));
    });

    private SKColor GroundAt(int x, int y)
    {
        Vector3 eye = _fromEye.PointAt(x * Oversampling + 1, y * Oversampling + 1, 0);
        // Slides the point along the view to y = 0, where the eye's ray meets the ground. The
        // pitch must not be 0, which would make the divisor 0.
        float shadow = Shadow(eye - _forward * (eye.Y / _forward.Y), 4, 0);
        float margin = Math.Min(Math.Min(x, _shot.Width - 1 - x), Math.Min(y, _shot.Height - 1 - y));
        return Ink.Fade(shadow * _shot.GroundShadow * Noise.Ease(0, 6, margin));
    }

    private Vector3? Shade(int x, int y)
    {
        Face face = FaceAt(x, y);
        if (face.Finish.IsLamp && _shot.LampsLit)
        {
            return Lamplight;
        }
        Vector3 weights = DepthImage.Weights(_fromEye.Project(face.A), _fromEye.Project(face.B), _fromEye.Project(face.C), x, y);
        Vector3 at = _fromEye.PointAt(x, y, _fromEye.DepthAt(x, y));
        Vector3 normal = Vector3.Normalize(face.NormalA * weights.X + face.NormalB * weights.Y + face.NormalC * weights.Z);
        // The normals from Plate depend on the order of its corners, so one that points away from
        // the eye is turned round.
        normal = Vector3.Dot(normal, _forward) > 0 ? -normal : normal;

        // Starting 1.2 pixels off the surface, with a bias of one pixel's length, keeps a face
        // from shadowing itself in the coarser sun image.
        float lit = 1 - Shadow(at + normal * (1.2f / _shot.Scale), 1.6f, 1 / _shot.Scale);
        Vector3 sun = _shot.Sunlight * lit * Pow(Max(0, Vector3.Dot(normal, _shot.ToSun)), 0.8f);
        Vector3 bounce = _shot.Sunlight * 0.2f * (1 - Abs(normal.Y));
        Vector3 sky = (_shot.Skylight * (0.86f + 0.14f * normal.Y) + bounce) * (1 - 0.75f * Enclosure(x, y, at, normal));
        float highlight = Pow(Max(0, Vector3.Dot(normal, Vector3.Normalize(_shot.ToSun - _forward))), 22);
        Vector3 colour = face.Finish.Colour.ToVector() * (face.Finish.Pattern?.Invoke(at, normal) ?? 1);
        return colour * (sun + sky) + _shot.Sunlight * (highlight * lit * face.Finish.Gloss);
    }

    private float Shadow(Vector3 at, float softness, float bias)
    {
        Vector3 seen = _fromSun.Project(at);
        int hidden = 0;
        foreach (Vector2 tap in Spiral)
        {
            // Outside the sun image the depth is infinite, so such a tap counts as lit.
            float nearest = _fromSun.DepthAt((int)(seen.X + tap.X * softness), (int)(seen.Y + tap.Y * softness));
            hidden += nearest < seen.Z - bias ? 1 : 0;
        }
        return (float)hidden / Taps;
    }

    /// <summary>How much of the sky nearby surfaces hide from a point.</summary>
    private float Enclosure(int x, int y, Vector3 at, Vector3 normal)
    {
        float reach = 0.12f * _shot.Scale * Oversampling;
        // The nine sub-pixels get angles from 0 to 5.6 in steps of 0.7, about a ninth of a turn,
        // so averaging them hides the pattern of the 12 taps.
        Matrix3x2 turn = Matrix3x2.CreateRotation(x % Oversampling * 2.1f + y % Oversampling * 0.7f);
        float sum = 0;
        foreach (Vector2 tap in Spiral)
        {
            Vector2 pixel = new Vector2(x, y) + Vector2.Transform(tap, turn) * reach;
            float depth = _fromEye.DepthAt((int)pixel.X, (int)pixel.Y);
            if (float.IsFinite(depth))
            {
                Vector3 offset = _fromEye.PointAt((int)pixel.X, (int)pixel.Y, depth) - at;
                float distance = offset.Length() + 0.001f;
                // Subtracting 0.1 ignores surfaces that barely rise above the tangent plane, and
                // the weight fades with distance, so a far part that merely overlaps in the
                // picture leaves no dark crease.
                sum += Max(0, Vector3.Dot(offset, normal) / distance - 0.1f) * Noise.Ease(0.5f, 0.15f, distance);
            }
        }
        return Min(1, sum * 2.2f / Taps);
    }
}
