/*
 * Exercises tweens through a headless game: a test starts tweens on the shared target or on
 * objects of its own, steps the game by simulated seconds, then reads positions, colours, events
 * or the error log. Callbacks append to one list of strings, so a test can check both that they
 * ran and in which order. xUnit builds a new instance for each case, which gives it a fresh game,
 * target and list, and disposes it afterwards. The easing and path tests call the arithmetic
 * directly and step nothing.
 */
using Orvin.Engine.Tweening;

namespace Orvin.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly SceneObject _target = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// After 1 s the 0.5 s delay is over and the move is halfway. Linear then gives 5 and In gives
    /// 10 × 0.5² = 2.5, while Overshoot has already run past the target of 10. The ranges leave
    /// room for a frame of difference either way.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 4, 6)]
    [InlineData(Easing.In, 2, 3)]
    [InlineData(Easing.Overshoot, 10.1, 11.5)]
    public void A_move_starts_after_its_delay_from_where_the_object_then_is_and_ends_exactly(Easing easing, float least, float most)
    {
        Tweens.Move(_target, new Vector3(10, 0, 0), 1).SetEase(easing).SetDelay(0.5f)
            .SetOnStart(() => _calls.Add("start")).SetOnComplete(() => _calls.Add("complete"));
        // Set after the tween is made but before its delay ends. A start point read too early
        // would miss the height of 8, and the check on Y below would fail.
        _target.Transform.Position = new Vector3(0, 8, 0);

        _game.StepSeconds(1);
        Assert.InRange(_target.Transform.Position.X, least, most);
        Assert.NotEqual(0, _target.Transform.Position.Y);

        // This brings the total to 2 s, past the end at 1.5 s, so the position must equal the
        // target exactly, with no remainder from the last frame.
        _game.StepSeconds(1);
        Assert.Equal(new Vector3(10, 0, 0), _target.Transform.Position);
        Assert.Equal(["start", "complete"], _calls);
    }

    [Fact]
    public void Cancelled_or_orphaned_tweens_never_complete()
    {
        int id = Tweens.DelayedCall(0.1f, () => _calls.Add("cancelled")).Id;
        Tweens.Alpha(_target, 0, 0.1f).SetOnComplete(() => _calls.Add("orphaned"));
        // Both calls at 0.05 s strike before the tweens due at 0.1 s: one cancels by id, the other
        // destroys the target under its fade. The call at 0.2 s proves that the rest carried on.
        Tweens.DelayedCall(0.05f, () => Tweens.Cancel(id));
        Tweens.DelayedCall(0.05f, () => EngineObject.DestroyNow(_target));
        Tweens.DelayedCall(0.2f, () => _calls.Add("kept"));

        _game.StepSeconds(1);

        Assert.Equal(["kept"], _calls);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void Every_tween_that_runs_to_its_end_is_announced_once_after_its_own_completion()
    {
        List<TweenEvent> ended = [];
        Tweens.Completed.AddListener(ended.Add);
        SceneObject other = new();
        Tween first = Tweens.Move(_target, Vector3.One, 0.1f).SetOnComplete(() => _calls.Add($"own {ended.Count}"));
        Tween second = Tweens.DelayedCall(0.2f, () => { });
        Tweens.Alpha(_target, 0, 0.1f);
        Tweens.Colour(other, Colour.Black, 0.1f).SetPingPong();
        // Takes away both tweens of the target, the move and the fade, before the first step. That
        // leaves the delayed call, which has no target, and the ping-pong on the other object,
        // which never ends and accounts for the running count of 1.
        Tweens.Cancel(_target);

        _game.StepSeconds(1);

        Assert.True(first.Id > 0 && second.Id > first.Id);
        Assert.Equal([new TweenEvent(second.Id, TweenAction.DelayedCall, null)], ended);
        Assert.Empty(_calls);
        Assert.Equal(1, Tweens.RunningCount);

        // A duration of zero ends within a single step. Its callback records how many events had
        // been announced by then: "own 1" means that its own completion ran before the shared
        // event added the second entry.
        Tween third = Tweens.Value(other, 0, 1, 0, _ => { }).SetOnComplete(() => _calls.Add($"own {ended.Count}"));
        _game.Step();
        Assert.Equal(
            [new TweenEvent(second.Id, TweenAction.DelayedCall, null), new TweenEvent(third.Id, TweenAction.Value, other)], ended);
        Assert.Equal(["own 1"], _calls);
    }

    /// <summary>
    /// The expected values at a quarter follow from simple curves: In is 0.25², Out is 1 − 0.75²,
    /// InOut is 3 × 0.25² − 2 × 0.25³, and Overshoot is 1 − 2.7 × 0.75³ + 1.7 × 0.75².
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.25f)]
    [InlineData(Easing.In, 0.0625f)]
    [InlineData(Easing.Out, 0.4375f)]
    [InlineData(Easing.InOut, 0.15625f)]
    [InlineData(Easing.Overshoot, 0.8171875f)]
    public void Each_easing_starts_at_nothing_and_ends_at_all(Easing easing, float quarter)
    {
        Assert.Equal((0, 1), (TweenUtilities.Ease(easing, -1), TweenUtilities.Ease(easing, 2)));
        Assert.Equal(quarter, TweenUtilities.Ease(easing, 0.25f), 0.00001f);
        // A length of zero counts as finished and gives 1, where a plain 0 / 0 would give NaN. A
        // negative time is held at 0.
        Assert.Equal((1, 0, 0.5f), (TweenUtilities.Fraction(0, 0), TweenUtilities.Fraction(-1, 2), TweenUtilities.Fraction(1, 2)));
    }

    [Fact]
    public void A_fade_of_a_mesh_reaches_every_vertex_and_a_failing_tween_stops_alone_and_is_logged()
    {
        var mesh = new Mesh();
        // The two vertices start with different alphas, 128 and 255, yet both must be near 64 at
        // half time. The fade therefore starts from the first vertex and writes one alpha to them
        // all.
        mesh.SetVertices([new Vertex { Colour = new Colour32(255, 255, 255, 128) }, new Vertex { Colour = Colour32.White }]);
        var renderer = _target.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        Tweens.VertexAlpha(_target, 0, 1);
        Tweens.VertexAlpha(new SceneObject("bare"), 0, 0.25f).SetOnComplete(() => _calls.Add("bare"));
        Tweens.Value(new SceneObject(), 0, 1, 1, _ => throw new InvalidOperationException("bad"));

        _game.StepSeconds(0.5f);
        Assert.All(renderer.Mesh.Vertices.ToArray(), vertex => Assert.InRange(vertex.Colour.A, 60, 68));
        // The fade writes to the renderer's own mesh; the shared one must keep its values, since
        // other renderers could be using it.
        Assert.Equal(255, mesh.Vertices[1].Colour.A);
        // The fade on an object without a mesh still completes, and the throwing tween is gone
        // after one logged error. The one left running is the mesh fade.
        Assert.Equal((1, "bare"), (Tweens.RunningCount, Assert.Single(_calls)));
        Assert.Contains("bad", Assert.Single(_game.TakeErrors()));
        _game.StepSeconds(0.6f);
        Assert.All(renderer.Mesh.Vertices.ToArray(), vertex => Assert.Equal(0, vertex.Colour.A));
    }

    [Fact]
    public void A_rectangle_moves_by_its_corner_and_fades()
    {
        var place = new AnimatedRectangle(new Rectangle(0, 0, 10, 10));
        Tweens.Move(place, new Vector2(20, 0), 1);
        Tweens.Alpha(place, 0, 1);

        _game.StepSeconds(0.5f);

        Assert.Equal((10, 10, 0.5f), (MathF.Round(place.Area.X), place.Area.Width, MathF.Round(place.Alpha, 2)));
    }

    [Fact]
    public void A_ping_pong_tint_comes_back_and_goes_on()
    {
        var sprite = _target.AddComponent<SpriteRenderer>();
        // One way takes 0.5 s, so a round trip takes 1 s. At 2.5 s the tint is at the black end of
        // its third trip, and at 3 s it is back at the start, still running.
        Tween tween = Tweens.Colour(_target, Colour.Black, 0.5f).SetPingPong();

        _game.StepSeconds(2.5f);
        Assert.Equal(0, sprite.Colour.R, 0.01);
        _game.StepSeconds(0.5f);
        Assert.Equal(1, sprite.Colour.R, 0.01);
        Assert.True(tween.IsRunning);
    }

    [Fact]
    public void A_path_shares_its_way_by_length()
    {
        // Seven points make two cubic pieces that share the point at 3, with lengths 3 and 9. Half
        // of the total length of 12 is 6, whereas an equal share for each piece would put the
        // middle at 3.
        var path = new BezierPath([.. ((float[])[0, 1, 2, 3, 6, 9, 12]).Select(x => new Vector3(x, 0, 0))]);

        Assert.Equal(6, path.PointAt(0.5f).X, 0.01);
        Assert.Equal((0, 3, 12), (path.PointAt(-1).X, MathF.Round(path.PointAt(0.25f).X, 2), path.PointAt(2).X));
        Assert.Equal(12, path.Length, 0.01);
        // A path needs 3n + 1 points, with at least one whole piece: two and five are refused,
        // four are accepted.
        Assert.Throws<ArgumentException>(() => new BezierPath([Vector3.Zero, Vector3.One]));
        Assert.Throws<ArgumentException>(() => new BezierPath([.. Enumerable.Repeat(Vector3.One, 5)]));
        Assert.Equal(3, new BezierPath([Vector3.Zero, Vector3.Right, Vector3.Right * 2, Vector3.Right * 3]).Length, 0.01);
    }
}
