/*
 * Checks the border mesh that RenderBoundary makes from packed outlines, and the order in which
 * its requests are served. Create starts work that is finished later, so tests step the game and
 * then read the mesh: Build waits for one request, and ColoursUntil records what is shown along
 * the way. The colour of a request serves as its label, which is how a test knows whose mesh it
 * sees.
 */
using System.Runtime.InteropServices;
using Orvin.Core;
using Orvin.World;

namespace Orvin.Shell.Tests;

public sealed class BorderTests : WorldTest
{
    /// <summary>
    /// Pairs of x and z, corner after corner: (0, 0), (0, 6), (6, 6), (6, 0). The closing side is
    /// not listed.
    /// </summary>
    private static readonly float[] Square = [0, 0, 0, 6, 6, 6, 6, 0];

    private readonly RenderBoundary _border;

    public BorderTests() => _border = Border(wobble: 0);

    /// <summary>
    /// Takes a fresh copy at each read, so an array kept from before a rebuild or a normal
    /// computation is out of date.
    /// </summary>
    private Vertex[] Strip => MeshOf(_border).Vertices.ToArray();

    [Fact]
    public void A_square_becomes_a_closed_upward_strip_mostly_inside_it_with_its_corners_cut()
    {
        Build(_border, Colour.Red, Square);

        Vertex[] strip = Strip;
        // Vertices come in pairs, outer then inner. An equal first and last pair closes the ring,
        // and the u coordinate counts the pairs from 0.
        Assert.Equal((strip[0].Position, strip[1].Position), (strip[^2].Position, strip[^1].Position));
        Assert.Equal(new Vector2((strip.Length / 2) - 1, 0.9f), strip[^1].UV);
        // Finds the outer vertex half way along the side at x = 6; the inner one follows it. The
        // band reaches 0.02 outside the outline and 0.08 inside.
        int outer = Array.FindIndex(strip, vertex => vertex.Position is { X: > 5, Z: > 2.9f and < 3.1f });
        Assert.Equal(6.02f, strip[outer].Position.X, 1e-3f);
        Assert.Equal(5.92f, strip[outer + 1].Position.X, 1e-3f);
        Assert.InRange(strip.Min(vertex => Vector3.Distance(vertex.Position, new Vector3(6, 0, 6))), 0.15f, 0.4f);

        // The walk starts next to the corner of greatest x and z.
        AssertNear(new Vector3(5.9f, 0, 5.8f), strip[0].Position, 0.2f);
        MeshOf(_border).ComputeNormals();
        Assert.All(Strip, vertex => Assert.True(vertex.Normal.Y >= 0));
    }

    [Fact]
    public void The_wobble_stays_within_its_amplitude()
    {
        RenderBoundary wobbly = Border(wobble: 0.2f);
        Build(wobbly, Colour.Red, [0, 0, 0, 60, 60, 60, 60, 0]);

        // Looks at outer vertices, those with v = 0, of the side at x = 60 and stays 2 units clear
        // of the corners, where the cut would count as wobble. Without wobble they lie at 60.02.
        // The lower bound below proves that there is a wobble at all.
        float[] offsets = [.. MeshOf(wobbly).Vertices.ToArray()
            .Where(vertex => vertex is { UV.Y: 0, Position: { X: > 50, Z: > 2 and < 58 } })
            .Select(vertex => MathF.Abs(vertex.Position.X - 60.02f))];

        Assert.InRange(offsets.Max(), 0.03f, 0.2f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f, 0f, 0f, 0.3f, 0.3f, 0.3f)]
    [InlineData(0f, 0f, float.NaN, 6f, 6f, 6f)]
    [InlineData(0f, 0f, 0f, float.PositiveInfinity, 6f, 6f)]
    [InlineData(0f, 0f, 0f, 3e30f, 6f, 6f)]
    [InlineData(0f, 0f, 0f, 250_000f, 250_000f, 250_000f)]
    public void A_bad_outline_fails_its_whole_build_and_the_next_build_is_served(params float[] bad)
    {
        Build(_border, Colour.Red, Square);

        // The bad outline travels with a good one. Green must not appear even for the good part,
        // and the failure must not keep Blue from being built.
        _border.Create(Pack(Square, bad), Colour.Green);
        _border.Create(Pack(Square), Colour.Blue);

        Assert.Equal([Colour.Red, Colour.Blue], ColoursUntil(Colour.Blue));
    }

    [Fact]
    public void An_outline_of_one_grid_point_adds_nothing_and_no_outlines_empty_the_mesh()
    {
        Build(_border, Colour.Red, Square);
        int square = Strip.Length;

        // The first outline has three points within 0.6 of each other on one line, so the strip
        // must be exactly as long as that of the square alone.
        Build(_border, Colour.Blue, [0, 0, 0.6f, 0, 0.3f, 0], Square);
        Assert.Equal(square, Strip.Length);

        _border.Create([], Colour.Red);
        Game.StepUntil(() => Strip.Length == 0);
    }

    [Fact]
    public void Of_the_requests_made_during_a_build_only_the_newest_is_built_even_after_being_hidden()
    {
        // Red starts building at once, and the later requests replace one another while they wait.
        // Blue arrives while the border is hidden and still takes the place of Yellow.
        Array.ForEach([Colour.Red, Colour.Green, Colour.Yellow], colour => _border.Create(Pack(Square), colour));
        _border.Fade(false);
        _border.Create(Pack(Square), Colour.Blue);
        Game.Step(3);
        _border.Fade(true);

        Assert.Equal([Colour.Red, Colour.Blue], ColoursUntil(Colour.Blue));
    }

    [Fact]
    public void A_border_destroyed_while_it_builds_lets_its_mesh_go_and_its_build_run_out_unseen()
    {
        Build(_border, Colour.Red, Square);
        Mesh mesh = MeshOf(_border);
        // Two hundred outlines make the build long enough to be under way when the border is
        // destroyed.
        float[][] many = [.. Enumerable.Range(0, 200).Select(i => (float[])[0, 0, 0, 6 + i, 6 + i, 6 + i, 6 + i, 0])];
        _border.Create(Pack(many), Colour.Blue);

        EngineObject.DestroyNow(_border);
        Game.Step(5);

        Assert.False(mesh.IsAlive());
    }

    [Fact]
    public void The_line_type_chooses_the_material()
    {
        Renderer renderer = _border.TargetMesh!.GetComponent<Renderer>()!;
        Assert.Equal("solid", renderer.SharedMaterial!.Name);

        _border.SetLineType(RenderBoundary.LineType.DOT);

        Assert.Equal("dotted", renderer.SharedMaterial!.Name);
    }

    private static RenderBoundary Border(float wobble) => Spawn<RenderBoundary>($$"""
        { "RenderBoundary": { "MatLine": "solid", "MatDot": "dotted", "TargetMesh": "#strip", "a": {{wobble}} },
          "children": { "strip": { "MeshRenderer": {} } } }
        """, Paint("solid"), Paint("dotted"));

    /// <summary>
    /// Passes each outline on as the raw bytes of its floats, four per number, so the square
    /// becomes 32 bytes.
    /// </summary>
    private static StringBytes[] Pack(params float[][] outlines) =>
        [.. outlines.Select(outline => new StringBytes(MemoryMarshal.AsBytes(outline.AsSpan()).ToArray()))];

    private Colour[] ColoursUntil(Colour last)
    {
        List<Colour> shown = [];
        Game.StepUntil(() =>
        {
            // Samples the first vertex, or nothing while the mesh is empty. Repeats are dropped at
            // the end, so the result lists each colour once, in order of first appearance.
            shown.AddRange(Strip.Take(1).Select(vertex => (Colour)vertex.Colour));
            return shown.Contains(last);
        });
        return [.. shown.Distinct()];
    }

    private void Build(RenderBoundary border, Colour colour, params float[][] outlines)
    {
        border.Create(Pack(outlines), colour);

        // On a stepped clock, the next frame waits for the worker.
        Game.Step();
        Assert.Equal(colour, (Colour)MeshOf(border).Vertices[0].Colour);
    }
}
