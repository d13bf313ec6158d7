/*
 * Draws each living particle as one textured quad that faces the camera. Submit rebuilds the quads
 * each time it runs, while Bounds encloses them for culling. Both work from the list that the
 * simulation fills, and share SizeOf, Scale and ParticlesToWorld so that box and picture agree.
 */
namespace Orvin.Engine;

public sealed partial class ParticleSystem
{
    private readonly Geometry _quads = new() { Residence = Residence.Streamed };

    /// <summary>Always holds the emitter, so that a system without particles is still seen to come into view.</summary>
    public override Bounds Bounds
    {
        get
        {
            var low = WorldSpace ? Placement.Position : Vector3.Zero;
            var high = low;
            var largest = 0f;
            foreach (ref readonly var particle in Particles)
            {
                (low, high) = (Vector3.MinNative(low, particle.Position), Vector3.MaxNative(high, particle.Position));
                largest = Math.Max(largest, SizeOf(particle));
            }

            // Sizes are added after the transform, hence Scale. A square centred picture of size 1
            // gains 1 on each side, enough for its half diagonal of 0.71 at any angle.
            var box = Bounds.FromCorners(low, high).Transformed(ParticlesToWorld);
            return box with { Size = box.Size + new Vector3(largest * Scale * (1 + Slimness)) };
        }
    }

    private Matrix4x4 ParticlesToWorld => WorldSpace ? Matrix4x4.Identity : Placement.LocalToWorld;

    /// <summary>
    /// Taken from the x axis alone, so uneven scaling does not stretch the quads.
    /// </summary>
    private float Scale => Placement.LocalToWorld.X.Length();

    /// <summary>A particle's height over its width.</summary>
    private float Slimness => Sprite is { Rectangle.Width: > 0 } ? Sprite.UntrimmedSize.Y / Sprite.UntrimmedSize.X : 1;

    private protected override Vector3 SortingPoint(in Bounds bounds) => Placement.Position;

    private protected override void Submit(DrawQueue queue)
    {
        if (_particles.Count == 0 || SharedMaterial is not { } material)
        {
            return;
        }

        var (right, up) = (queue.Camera!.Transform.Right * Scale, queue.Camera.Transform.Up * Scale);
        var (corner, extent, uv) = PictureShape();
        var toWorld = ParticlesToWorld;
        _quads.Clear();
        foreach (ref readonly var particle in Particles)
        {
            var (sine, cosine) = MathF.SinCos(particle.Angle);
            var size = SizeOf(particle);
            // The particle's own axes, turned by its angle: at 90 degrees x becomes up and y
            // becomes minus right.
            var (x, y) = (((right * cosine) + (up * sine)) * size, ((up * cosine) - (right * sine)) * size);
            var centre = Vector3.Transform(particle.Position, toWorld);
            _quads.AddQuad(centre + (x * corner.X) + (y * corner.Y), x * extent.X, y * extent.Y, ColourOf(particle), uv);
        }

        queue.AddInWorld(_quads, 0, new Surface(material, Sprite?.Texture, Sprite?.AlphaTexture));
    }

    /// <summary>The quad of a particle one unit wide: its bottom-left corner, its size and its texture coordinates.</summary>
    private (Vector2 Corner, Vector2 Extent, Vector4 UV) PictureShape()
    {
        if (Sprite is not { Rectangle.Width: > 0 } sprite)
        {
            return (new Vector2(-0.5f), Vector2.One, new Vector4(0, 0, 1, 1));
        }

        // Dividing by the untrimmed width makes a particle's size the width of the whole picture:
        // a 32 by 16 rectangle from a picture 64 wide covers 0.5 by 0.25.
        var width = sprite.UntrimmedSize.X;
        return (-sprite.PivotInPixels / width, sprite.Rectangle.Size / width, sprite.OuterUV);
    }

    private float SizeOf(in Particle particle) => particle.Size * SizeOverLife.Evaluate(particle.ShareOfLife);

    private Colour ColourOf(in Particle particle)
    {
        if (ColourOverLife.Length == 0)
        {
            return StartColour;
        }

        // With three colours, a share of 0.75 gives place 1.5, halfway from the second to the
        // third. A single colour gives place 0, and the limit on next keeps it in the array.
        var place = particle.ShareOfLife * (ColourOverLife.Length - 1);
        var next = Math.Min((int)place + 1, ColourOverLife.Length - 1);
        return StartColour * Colour.Lerp(ColourOverLife[(int)place], ColourOverLife[next], place % 1);
    }
}
