/*
 * Gathers quads in lists and draws them as one mesh, with one submesh for each run of quads that
 * share a texture and a clip. Draw takes elements from back to front, Paint cuts them into panels,
 * and the elements call back to add their fills and glyphs. Each quad goes through BeginQuad,
 * which reads the current Clip, so Clip must be set before an element paints. FillMesh then copies
 * the lists, which are reused from frame to frame, into the mesh.
 */
using System.Runtime.InteropServices;

namespace Orvin.Engine.ImmediateGui;

/// <summary>Turns elements into one mesh. A panel's fills all go before its texts, which keeps it to a few draw calls.</summary>
internal sealed class GuiPainter
{
    private const int DiscSide = 16;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<Surface> _surfaces = [];
    /// <summary>
    /// Where each surface's indices start, in step with _surfaces, until FillMesh appends the total
    /// as an end mark. Two quads on a first surface and one on a second give 0, 12 and 18.
    /// </summary>
    private readonly List<int> _firstIndices = [];

    /// <summary>Nothing is drawn outside this.</summary>
    public Rectangle Clip { get; set; }

    /// <summary>
    /// Made on first use, and made anew when the last one is no longer alive.
    /// </summary>
    private Mesh Mesh => field.IsAlive() ? field : field = new Mesh { Name = "Immediate GUI" };

    private Texture Disc => field.IsAlive() ? field : field = MakeDisc();

    public void Draw(List<Element> elements)
    {
        if (elements.Count == 0)
        {
            return;
        }

        int atlasVersion;
        do
        {
            // A rebuild of the atlas on the way voids the glyphs placed before it.
            atlasVersion = Font.Default.Atlas.Version;
            // Paint starts from empty lists, so a repeat replaces the quads instead of doubling
            // them.
            Paint(CollectionsMarshal.AsSpan(elements));
        }
        while (atlasVersion != Font.Default.Atlas.Version);

        // Elements may add no quads, for instance when their fills are transparent and they have
        // no text.
        if (_surfaces.Count > 0)
        {
            FillMesh();
            Graphics.DrawOnScreen(Mesh, CollectionsMarshal.AsSpan(_surfaces));
        }
    }

    /// <summary>A rectangle whose corners are quarters of the disc and whose other parts are stretched from its middle.</summary>
    public void Fill(Rectangle area, Colour colour, Insets border = default)
    {
        if (colour.A <= 0)
        {
            return;
        }

        // Each border is held to half the area, so that opposite corners cannot overlap: on a
        // width of 20, a left border of 16 becomes 10. On a width of 100, borders of 5 put the
        // cuts at 0, 5, 95 and 100.
        Vector2 half = area.Size / 2;
        Vector2 near = area.Min + Vector2.Min(new Vector2(border.Left, border.Top), half);
        Vector2 far = area.Max - Vector2.Min(new Vector2(border.Right, border.Bottom), half);
        ReadOnlySpan<Vector2> cuts = [area.Min, near, far, area.Max];
        ReadOnlySpan<float> uvs = [0, 0.5f, 0.5f, 1];
        // Parts run row by row from the top left, so part 5 is row 1, column 2. A side without a
        // border gives parts of no size, which Quad drops.
        for (int part = 0; part < 9; part++)
        {
            (int y, int x) = Math.DivRem(part, 3);
            Quad(
                Rectangle.FromCorners(new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y)),
                Rectangle.FromCorners(new Vector2(uvs[x], uvs[y]), new Vector2(uvs[x + 1], uvs[y + 1])),
                Disc,
                colour);
        }
    }

    public void Picture(Rectangle area, Texture texture, Colour colour) => Quad(area, new Rectangle(0, 0, 1, 1), texture, colour);

    /// <summary>Adds the glyphs of a text that was generated about its top-left corner.</summary>
    public void Glyphs(ReadOnlySpan<Vertex> quads, Vector2 corner)
    {
        // Glyph positions have y running up, so the corner is flipped to match. Rounding keeps the
        // shift to whole pixels.
        var offset = new Vector3(Vector2.Round(GuiSystem.Flip(corner)), 0);
        Rectangle clip = OnScreen(Clip);
        for (; !quads.IsEmpty; quads = quads[TextGenerator.VerticesPerUnit..])
        {
            // Vertex 3 is the bottom left and vertex 1 the top right, as in Quad. A glyph without
            // ink or wholly outside the clip is dropped; one partly inside is added whole, with
            // the clip in its surface.
            var ink = Rectangle.FromCorners((quads[3].Position + offset).AsVector2(), (quads[1].Position + offset).AsVector2());
            if (!ink.IsEmpty && ink.Overlaps(clip))
            {
                BeginQuad(Font.Default.Texture);
                foreach (Vertex vertex in quads[..TextGenerator.VerticesPerUnit])
                {
                    _vertices.Add(vertex with { Position = vertex.Position + offset });
                }
            }
        }
    }

    /// <summary>
    /// On a screen 600 high, an area from y 20 to 50 becomes 550 to 580. Applying it twice gives
    /// the area back.
    /// </summary>
    public static Rectangle OnScreen(Rectangle area) => area with { Y = Screen.Height - area.YMax };

    private static Texture MakeDisc()
    {
        const float Radius = DiscSide / 2f;
        var coverage = new byte[DiscSide * DiscSide];
        for (int i = 0; i < coverage.Length; i++)
        {
            // Distances are taken from 7.5, the middle of pixels 0 to 15. Coverage is full up to
            // 7.6 and falls to zero at 8.6, which softens the rim; a corner pixel, 10.6 away,
            // stays empty.
            float distance = Vector2.Distance(new Vector2(i % DiscSide, i / DiscSide), new Vector2(Radius - 0.5f));
            coverage[i] = (byte)(byte.MaxValue * MathFunctions.Clamp01(Radius + 0.6f - distance));
        }

        var disc = new Texture(DiscSide, DiscSide, TextureFormat.Alpha) { Name = "Immediate GUI", Wrap = TextureWrap.Clamp };
        disc.SetPixels(0, 0, DiscSide, DiscSide, coverage);
        return disc;
    }

    private void Paint(ReadOnlySpan<Element> elements)
    {
        _vertices.Clear();
        _indices.Clear();
        _surfaces.Clear();
        _firstIndices.Clear();
        // A run closes just before the next panel or at the end of the list: panel, label, panel,
        // button is painted as 0..2 and 2..4.
        for (int start = 0, end = 1; end <= elements.Length; end++)
        {
            if (end == elements.Length || elements[end] is Panel)
            {
                PaintPanel(elements[start..end]);
                start = end;
            }
        }
    }

    private void PaintPanel(ReadOnlySpan<Element> elements)
    {
        foreach (Element element in elements)
        {
            Clip = element.Clip;
            element.PaintFill(this);
        }

        foreach (Element element in elements)
        {
            Clip = element.Clip;
            element.PaintText(this);
        }
    }

    private void Quad(Rectangle area, Rectangle uv, Texture texture, Colour32 colour)
    {
        if (area.IsEmpty)
        {
            return;
        }

        // The GUI's y runs down and a texture's up.
        Rectangle place = OnScreen(area);
        BeginQuad(texture);
        _vertices.Add(new Vertex(new Vector3(place.X, place.YMax, 0), colour, new Vector2(uv.X, 1 - uv.Y)));
        _vertices.Add(new Vertex(new Vector3(place.Max, 0), colour, new Vector2(uv.XMax, 1 - uv.Y)));
        _vertices.Add(new Vertex(new Vector3(place.XMax, place.Y, 0), colour, new Vector2(uv.XMax, 1 - uv.YMax)));
        _vertices.Add(new Vertex(new Vector3(place.Min, 0), colour, new Vector2(uv.X, 1 - uv.YMax)));
    }

    /// <summary>
    /// Call this just before adding a quad's four vertices, clockwise from the top left, because
    /// the indices count from the present end of _vertices. Only the last surface is compared, so
    /// quads keep their painting order, and a texture that returns after another opens a new
    /// surface.
    /// </summary>
    private void BeginQuad(Texture texture)
    {
        var surface = new Surface(Material.DefaultUI, texture) { Clip = OnScreen(Clip) };
        if (_surfaces is not [.., var last] || last != surface)
        {
            _surfaces.Add(surface);
            _firstIndices.Add(_indices.Count);
        }

        int first = _vertices.Count;
        ReadOnlySpan<int> triangles = [first, first + 1, first + 2, first + 2, first + 3, first];
        _indices.AddRange(triangles);
    }

    private void FillMesh()
    {
        // The end mark lets the last surface find its range like the others. It is appended on
        // each call, so Paint must clear the list in between.
        _firstIndices.Add(_indices.Count);
        Mesh.Clear();
        Mesh.SetVertices(CollectionsMarshal.AsSpan(_vertices));
        // This never lowers the count; only the first _surfaces.Count submeshes are given
        // triangles.
        Mesh.SubmeshCount = Math.Max(Mesh.SubmeshCount, _surfaces.Count);
        for (int i = 0; i < _surfaces.Count; i++)
        {
            Mesh.SetTriangles(CollectionsMarshal.AsSpan(_indices)[_firstIndices[i].._firstIndices[i + 1]], i);
        }
    }
}
