/*
 * Checks tweens frame by frame in a headless game whose clock advances exactly a quarter of a
 * second per step, so expected values can be worked out by hand. A test starts tweens through the
 * static TavikTween calls, steps the game, often through Watch, and compares the values read after
 * each frame. Completion callbacks count into a shared field, and the handles returned at the
 * start serve to pause, resume, cancel or destroy a tween. Completion is reported in a later frame
 * than the final value, so tests that count it step further.
 */
using System.Reflection;
using Orvin.Engine.UI;
using Orvin.UI;
using Tavik.Tween;

namespace Orvin.Shell.Tests;

public sealed class TavikTweenTests : IDisposable
{
    private readonly HeadlessGame _game = new(platform => platform with { FixedFrameTime = 0.25 });
    private readonly SceneObject _target = new("target", typeof(RectTransform));
    private int _completions;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A run of 0.625 s is two and a half frames: 4, 8, then 12 held at 10. The half frame left
    /// over is dropped, so the loop's next value is 4; carried over, it would be 6. In the same way
    /// ping-pong comes back to 6 and then 2.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.None, new float[] { 4, 8, 10, 10, 10 }, 1)]
    [InlineData(LoopMode.Loop, new float[] { 4, 8, 10, 4, 8 }, 0)]
    [InlineData(LoopMode.PingPong, new float[] { 4, 8, 10, 6, 2 }, 0)]
    public void A_run_ends_on_its_target_and_a_restart_drops_the_overshoot(LoopMode mode, float[] expected, int completions)
    {
        TavikTween.MoveLocalX(_target, 10, 0.625f).SetLoopMode(mode).SetOnComplete(() => _completions++);

        Assert.Equal(expected, Watch(5, () => _target.Transform.LocalPosition.X));
        Assert.Equal(completions, _completions);
    }

    [Fact]
    public void A_ping_pong_tint_swaps_its_colours_while_a_fill_restarts_from_its_start()
    {
        var image = _target.AddComponent<Image>();
        var sprite = new SceneObject().AddComponent<SpriteRenderer>();
        (image.Colour, sprite.Colour, image.FillAmount) = (Colour.Black, Colour.White, 0);
        // Half a second is two frames each way. The tints come back through 0.5 to their first
        // colour, while the fill, although also set to ping-pong, jumps back and climbs again:
        // 0.5, 1, 0.5, 1.
        TavikTween.Color(image, Colour.White, 0.5f).SetPingPong(true);
        TavikTween.Color(sprite, Colour.Black, 0.5f).SetPingPong(true);
        TavikTween.ImageFillAmount(image, 1, 0.5f).SetPingPong(true);

        (float, float, float)[] seen = [.. Enumerable.Range(0, 4).Select(_ =>
        {
            _game.Step();
            return (image.Colour.G, sprite.Colour.B, image.FillAmount);
        })];
        Assert.Equal([(0.5f, 0.5f, 0.5f), (1, 0, 1), (0.5f, 0.5f, 0.5f), (0, 1, 1)], seen);
    }

    [Fact]
    public void Completion_comes_a_frame_after_the_last_step_and_what_it_starts_a_frame_later_still()
    {
        // With no duration, frame one puts X at 1, frame two runs the callback that starts the
        // second move, and frame three puts X at 2.
        TavikTween.MoveLocalX(_target, 1, 0).SetOnComplete(() => TavikTween.MoveLocalX(_target, 2, 0));

        Assert.Equal([1, 1, 2], Watch(3, () => _target.Transform.LocalPosition.X));
    }

    [Fact]
    public void Cancelled_paused_and_orphaned_tweens_stop_without_completing()
    {
        SceneObject[] targets = [new(), new(), new(), new()];
        TavikImplement[] handles = [.. targets.Select(each => TavikTween.MoveLocalX(each, 4, 1).SetOnComplete(() => _completions++))];
        // One frame of a one-second move to 4 brings each target to 1, the value at which they
        // must all stay.
        _game.Step();

        TavikTween.Cancel(handles[0].id);
        TavikTween.Cancel(targets[1]);
        TavikTween.Pause(handles[2].id);
        EngineObject.DestroyNow(targets[3]);
        // Eight frames are two seconds, twice the duration, so a tween that still ran would have
        // reached 4 and completed.
        _game.Step(8);
        Assert.All(targets, each => Assert.Equal(1, each.Transform.LocalPosition.X));
        // A handle whose tween was cancelled has id 0.
        Assert.Equal((0, 0u), (_completions, handles[0].id));

        TavikTween.Resume(handles[2].id);
        // Three frames finish the remaining three quarters and the fourth delivers the completion.
        _game.Step(4);
        Assert.Equal((1, 0), (_completions, TavikTween.Instance.RunningCount));
    }

    [Fact]
    public void Cancelling_an_objects_tweens_spares_those_of_its_children()
    {
        var child = new SceneObject("child");
        child.Transform.SetParent(_target.Transform);
        TavikTween.MoveLocalX(_target, 4, 0.5f);
        TavikTween.MoveLocalY(child, 4, 0.5f);
        _game.Step();

        TavikTween.Cancel(_target);
        _game.Step(3);
        Assert.Equal((2, 4), (_target.Transform.LocalPosition.X, child.Transform.LocalPosition.Y));
    }

    [Fact]
    public void World_moves_and_turns_are_taken_in_the_world_and_a_short_turn_may_cross_zero()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(100, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        SceneObject[] objects = [new("moved"), new("turned"), new("short"), new("local short"), new("long")];
        // Without keeping their world placement these two take on the parent's, so they start at
        // world X 100 and a world turn of 90 degrees.
        foreach (SceneObject each in objects[..2])
        {
            each.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        }

        foreach (SceneObject each in objects[2..])
        {
            each.Transform.LocalEulerAngles = new Vector3(0, 10, 0);
        }

        TavikTween.Move(objects[0], new Vector3(10, 0, 0), 0.5f);
        TavikTween.Rotate(objects[1], new Vector3(0, 180, 0), 0.5f);
        TavikTween.RotateMinAngle(objects[2], new Vector3(0, 350, 0), 0.5f);
        TavikTween.RotateLocalMinAngle(objects[3], new Vector3(0, 350, 0), 0.5f);
        TavikTween.Rotate(objects[4], new Vector3(0, 350, 0), 0.5f);

        _game.Step();
        // Halfway values: X from 100 to 10 is at 55, and 90 to 180 at 135. From 10 to 350 the
        // short way runs down through 0, while the plain turn goes up through 180.
        Assert.Equal([55, 135, 0, 0, 180], read());
        _game.Step();
        Assert.Equal([10, 180, 350, 350, 350], read());

        float[] read() => [
            MathF.Round(objects[0].Transform.Position.X, 2),
            .. objects[1..].Select(each => MathF.Round(each.Transform.EulerAngles.Y)),
        ];
    }

    [Fact]
    public void A_looking_move_faces_along_its_way_even_before_time_runs()
    {
        _target.Transform.LocalPosition = new Vector3(2, 0, 2);
        TavikTween.MoveLocalLookAt(_target, new Vector3(8, 0, 8), 1);

        // With time stopped the move makes no progress, yet the facing must already be set. Equal
        // steps in X and Z give 45 degrees.
        Time.TimeScale = 0;
        _game.Step();
        Assert.Equal(45, _target.Transform.EulerAngles.Y, 0.01);

        Time.TimeScale = 1;
        // Clearing the angle shows that the facing is set again in a later frame. A quarter of the
        // way from 2 to 8 is 3.5.
        _target.Transform.EulerAngles = Vector3.Zero;
        _game.Step();
        Assert.Equal(45, _target.Transform.EulerAngles.Y, 0.01);
        Assert.Equal(new Vector3(3.5f, 0, 3.5f), _target.Transform.LocalPosition);
    }

    [Fact]
    public void A_fade_changes_only_the_opacity()
    {
        var image = _target.AddComponent<Image>();
        var sprite = new SceneObject().AddComponent<SpriteRenderer>();
        (image.Colour, sprite.Colour) = (new Colour(1, 0, 0, 1), new Colour(0, 0, 1, 0));
        TavikTween.Alpha(image, 0, 0.5f);
        TavikTween.Alpha(sprite, 1, 0.5f);
        _game.Step();

        Assert.Equal((new Colour(1, 0, 0, 0.5f), new Colour(0, 0, 1, 0.5f)), (image.Colour, sprite.Colour));
    }

    [Fact]
    public void Ids_start_again_at_one_and_a_cancel_reaches_every_tween_of_the_id()
    {
        SceneObject[] targets = [new(), new(), new()];
        TavikImplement first = TavikTween.MoveLocalX(targets[0], 4, 1).SetLoop(true);
        // The private counter is put just below its end. The next id is uint.MaxValue - 1, and the
        // one after starts again at 1, which the looping first tween still holds, so two live
        // tweens share an id.
        typeof(TavikTween).GetField("m_counter", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, uint.MaxValue - 2);
        TavikImplement[] later = [.. targets[1..].Select(each => TavikTween.MoveLocalX(each, 4, 1))];

        Assert.Equal([1u, uint.MaxValue - 1, 1u], [first.id, .. later.Select(each => each.id)]);
        TavikTween.Pause(1);
        _game.Step();
        // Pausing id 1 holds both of its tweens; only the middle one moves.
        Assert.Equal([0, 1, 0], targets.Select(each => each.Transform.LocalPosition.X));

        TavikTween.Cancel(1);
        _game.Step();
        Assert.Equal((0u, 0u, 1), (first.id, later[1].id, TavikTween.Instance.RunningCount));
    }

    [Fact]
    public void Destroying_a_handle_cancels_it_and_never_pools_it_twice()
    {
        TavikImplement handle = TavikTween.Scale(_target, Vector3.Zero, 1).SetOnComplete(() => _completions++);
        // The handle is destroyed before and after a step, yet one handle and one tween must end
        // up in the pools, or a later start could hand the same object to two users.
        handle.Destroy();
        _game.Step();
        handle.Destroy();

        Assert.Equal((0, 1, 1), (_completions, TavikTween.Instance.ImplementPool.Count, TavikTween.Instance.TweenRtPosPool.Count));
    }

    /// <summary>
    /// Going up from 0.8 to 0.2 means 0.2 to the end and 0.2 from the other end, 0.1 a frame over
    /// four frames. The last two rows start on the end itself, so the value just jumps across. A
    /// duration slightly under one second lets the fourth frame finish.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.2f, true, new[] { 0.9f, 1, 0.1f, 0.2f })]
    [InlineData(0.2f, 0.8f, false, new[] { 0.1f, 0, 0.9f, 0.8f })]
    [InlineData(1, 0, true, new[] { 1f, 0, 0, 0 })]
    [InlineData(0, 1, false, new[] { 0f, 1, 1, 1 })]
    public void A_one_way_slider_wraps_through_its_end(float start, float target, bool upward, float[] expected)
    {
        var slider = _target.AddComponent<Slider>();
        slider.Value = start;
        TavikTween.SliderMoveDirect(slider, target, 0.999f, upward);

        Assert.Equal(expected, Watch(4, () => slider.Value));
    }

    /// <summary>
    /// The result is the target or the same angle a full turn away. At exactly half a turn, where
    /// both are equally near, the shifted one is chosen: 0 to 180 gives -180.
    /// </summary>
    [Theory]
    [InlineData(0, 180, -180)]
    [InlineData(180, 0, 360)]
    [InlineData(10, 350, -10)]
    [InlineData(350, 10, 370)]
    public void The_closest_rotation_may_lie_a_turn_away(float from, float to, float expected) =>
        Assert.Equal(expected, TavikTween.closestRot(from, to));

    /// <summary>
    /// The fraction is cut and not rounded, so 99.9 ends as 99, and a minus sign gets no comma
    /// behind it.
    /// </summary>
    [Theory]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-123, "-123")]
    [InlineData(-1234, "-1,234")]
    [InlineData(99.9, "99")]
    public void A_count_ends_on_its_grouped_whole_number(double target, string expected)
    {
        var label = _target.AddComponent<TextGraphic>();
        TavikTween.JumpVal(label, 0, target, 0.5f);
        _game.Step(2);

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void The_roulette_ends_on_its_target_with_its_prizes_upright()
    {
        Transform prize = new SceneObject().Transform;
        prize.SetParent(_target.Transform);
        _target.AddComponent<GoldRoulettePanel>().m_Awards = [prize];
        TavikTween.GoldRoulette(_target.Transform, 500, 90, 1, 1, 2).SetOnComplete(() => _completions++);
        _game.Step(18);

        // The prize is a child of the wheel, so a world angle of 0 under a wheel at 90 means it
        // was turned back against it.
        Assert.Equal((90, 0, 1), (_target.Transform.LocalEulerAngles.Z, prize.EulerAngles.Z, _completions));
    }

    [Fact]
    public void A_crystal_spins_and_bobs_between_its_heights_until_cancelled()
    {
        _target.Transform.LocalEulerAngles = new Vector3(0, 170, 0);
        TavikTween.CrystalTween(_target.Transform, 80, 2, 0.5f);

        Assert.Equal([1, 2, 1, 0, 1], Watch(5, () => _target.Transform.LocalPosition.Y));
        // Five frames are 1.25 s, and at 80 degrees a second that adds 100 to the 170 at the
        // start. The tween is still running, as it has no end of its own.
        Assert.Equal((270, 1), (MathF.Round(_target.Transform.LocalEulerAngles.Y), TavikTween.Instance.RunningCount));
    }

    [Fact]
    public void A_caller_shaped_move_fades_only_where_there_is_a_CanvasGroup()
    {
        var faded = (RectTransform)_target.Transform;
        var plain = (RectTransform)new SceneObject("plain", typeof(RectTransform)).Transform;
        CanvasGroup group = _target.AddComponent<CanvasGroup>();
        foreach (RectTransform each in (RectTransform[])[faded, plain])
        {
            each.AnchoredPosition = new Vector2(0, 10);
            // The run starts from the anchored Y of 10, so halfway to 30 it passes 20 to both
            // functions. At the end 30 / 40 gives the opacity of 0.75.
            TavikTween.FuncMove(each, 30, 0.5f, y => new Vector2(y, -y), y => y / 40).SetOnComplete(() => _completions++);
        }

        Assert.Equal([20, 30, 30], Watch(3, () => faded.AnchoredPosition.X));
        Assert.Equal((0.75f, new Vector2(30, -30), 2), (group.Alpha, plain.AnchoredPosition, _completions));
    }

    [Fact]
    public void A_panel_turn_runs_its_time_out_with_or_without_a_panel()
    {
        Transform part = new SceneObject().Transform;
        _target.AddComponent<GoldRoulettePanel>().m_Son = [part];
        TavikTween.GoldRoulettePanel(_target.Transform, 10, 50, 0.5f).SetOnComplete(() => _completions++);
        TavikTween.GoldRoulettePanel(new SceneObject().Transform, 10, 50, 0.5f).SetOnComplete(() => _completions++);

        Assert.Equal([30, 50, 50], Watch(3, () => part.LocalEulerAngles.Y));
        // Completion is one frame later here than for a plain move: the turn ends in the second
        // frame, and the third still reports nothing.
        Assert.Equal(0, _completions);
        _game.Step();
        Assert.Equal(2, _completions);
    }

    [Fact]
    public void A_two_part_bar_shares_the_width_it_had_when_first_asked()
    {
        ((RectTransform)_target.Transform).SizeDelta = new Vector2(200, 10);
        var bar = _target.AddComponent<SubtendSlider>();
        (bar.m_LeftRect, bar.m_RightRect) = (Part(), Part());
        // The first call fixes the width at 200. The move from 0.5 to 0.75 then gives the left
        // part 125 and 150, and the later 0.25 gives 50 and 150 although the bar is by then 400
        // wide.
        bar.SetValue(0.5f);
        TavikTween.SliderMove(bar, 0.75f, 0.5f);

        Assert.Equal([125, 150], Watch(2, () => bar.m_LeftRect.SizeDelta.X));
        Assert.Equal((0.75f, 50f), (bar.value, bar.m_RightRect.SizeDelta.X));

        ((RectTransform)_target.Transform).SizeDelta = new Vector2(400, 10);
        bar.SetValue(0.25f);
        Assert.Equal((50f, 150f), (bar.m_LeftRect.SizeDelta.X, bar.m_RightRect.SizeDelta.X));

        RectTransform Part()
        {
            var part = (RectTransform)new SceneObject("part", typeof(RectTransform)).Transform;
            part.SetParent(_target.Transform);
            return part;
        }
    }

    /// <summary>
    /// Each value is read after its step, so the first one is already a frame into the tween.
    /// Rounding to two places hides float noise.
    /// </summary>
    private float[] Watch(int frames, Func<float> read) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        _game.Step();
        return MathF.Round(read(), 2);
    })];
}
