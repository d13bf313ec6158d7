/*
 * Tests two schedulers, BriskoTimer for callbacks tied to an owner and TavikTimer for objects that
 * implement a timer interface. Every frame lasts 0.375 s, and Record notes the frame number with
 * the value passed in, so an expected list gives both when a call came and how much time it was
 * told. Both schedulers walk from the newest entry to the oldest, which decides the order inside a
 * frame. They differ on exceptions: BriskoTimer goes on to the older timers after an ordinary one,
 * while TavikTimer's frame pass stops there.
 */
using Orvin.Core;

namespace Orvin.Shell.Tests;

public sealed class TimerTests : IDisposable
{
    /// <summary>
    /// 0.375 is three eighths, exact in binary, so sums such as 1.125 can be compared without a
    /// tolerance.
    /// </summary>
    private readonly HeadlessGame _game = new(platform => platform with { FixedFrameTime = 0.375 });
    private readonly BriskoBehaviour _owner = new SceneObject().AddComponent<BriskoBehaviour>();
    private readonly List<(int Frame, float Seconds)> _calls = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_clock_timer_carries_its_excess_over()
    {
        BriskoTimer.AddClock(_owner, Record, 0.5f, once: false);
        _game.Step(6);

        // The time reaches 0.75 in frame 2 and 0.25 is carried over; frame 3 makes 0.625 and
        // leaves 0.125; frame 4 makes exactly 0.5 and leaves nothing. Frame 5 is therefore too
        // early, and frame 6 fires at 0.75.
        Assert.Equal([(2, 0.75f), (3, 0.625f), (4, 0.5f), (6, 0.75f)], _calls);
    }

    [Fact]
    public void Only_a_once_timer_runs_while_its_owner_is_disabled_and_none_outlives_it()
    {
        BriskoTimer.AddFrame(_owner, Record, 3, once: false);
        BriskoTimer.AddFrame(_owner, Record, 2, once: true);
        _game.Step();
        _owner.Enabled = false;
        _game.Step(5);
        _owner.Enabled = true;
        _game.Step(4);
        EngineObject.DestroyNow(_owner);
        _game.Step(5);

        // The once timer fires in frame 2 although its owner is disabled. The repeating one
        // counted frame 1, stood still for frames 2 to 6, then counted 7 and 8 and fired with
        // three frames' time, 1.125. It would be due again in frame 11, but its owner is destroyed
        // after frame 10.
        Assert.Equal([(2, 0.75f), (8, 1.125f)], _calls);
    }

    [Fact]
    public void A_timer_of_a_plain_object_pauses_and_ends_with_it_and_the_owner_s_timer_is_found_by_its_callback()
    {
        var plain = new SceneObject("plain");
        BriskoTimer.AddFrame(plain, Record, 1, once: false);
        BriskoTimer.AddFrame(_owner, _ => { }, 1, once: false);
        BriskoTimer.AddFrame(_owner, Record, 2, once: false);
        // Record makes a new delegate at each use, so the timer is found by equal target and
        // method, not by reference. The lambda on the next line is a different method from the one
        // registered, hence null.
        Assert.NotNull(BriskoTimer.CheckReapeat(_owner, Record));
        Assert.Null(BriskoTimer.CheckReapeat(_owner, _ => { }));
        // Without a callback argument, Remove drops both of the owner's timers.
        BriskoTimer.Remove(_owner);

        _game.Step();
        plain.SetActive(false);
        _game.Step();
        plain.SetActive(true);
        _game.Step();
        EngineObject.DestroyNow(plain);
        _game.Step(2);

        // Frame 2 is missing because the object was inactive, and its time is not made up: frame 3
        // reports 0.375, not 0.75.
        Assert.Equal([(1, 0.375f), (3, 0.375f)], _calls);
        Assert.Equal(0, BriskoTimer.Init().RunningCount);
    }

    [Fact]
    public void A_callback_may_remove_add_and_throw_without_upsetting_the_pass()
    {
        BriskoTimer.AddFrame(_owner, _ => Record(1), 1, once: true);
        BriskoTimer.AddFrame(_owner, Record, 1, once: false);
        BriskoTimer.AddFrame(_owner, Meddle, 1, once: true);
        _game.Step(3);

        // Meddle is the newest and runs first. Its removal takes effect at once, so the repeating
        // Record is not called; the oldest timer still records 1 in frame 1 despite the throw; the
        // timer added during the pass waits for frame 2.
        Assert.Equal([(1, 1f), (2, 2f)], _calls);
        Assert.Single(_game.TakeErrors());

        void Meddle(float seconds)
        {
            BriskoTimer.Remove(_owner, Record);
            BriskoTimer.AddFrame(_owner, _ => Record(2), 1, once: true);
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void Timers_that_outlive_a_crowd_of_ended_ones_keep_their_order_their_state_and_their_removal()
    {
        List<int> called = [];
        // Each delegate captures its own index, so called shows which timer ran; the array keeps
        // the delegates for the later Remove and CheckReapeat.
        Action<float>[] steps = [.. Enumerable.Range(0, 5).Select(index => (Action<float>)(_ => called.Add(index)))];
        for (int index = 0; index < steps.Length; index++)
        {
            BriskoTimer.AddFrame(_owner, steps[index], 2, once: false);
            for (int crowd = 0; crowd < 100; crowd++)
            {
                BriskoTimer.AddFrame(_owner, _ => { }, 1, once: true);
            }
        }

        // The crowd fires in the first frame and is dropped in the second, which leaves most slots empty.
        _game.Step(2);
        Assert.Equal(5, BriskoTimer.Init().RunningCount);
        BriskoTimer.Remove(_owner, steps[1]);
        Assert.False(BriskoTimer.CheckReapeat(_owner, steps[3])!.IsDestroy);
        _game.Step(2);

        // Frame 2 calls the five survivors newest first; frame 4 calls them in the same order
        // without the removed 1. Dropping 500 ended timers must not reorder the rest or make a
        // lookup hit the wrong one.
        Assert.Equal([4, 3, 2, 1, 0, 4, 3, 2, 0], called);
        Assert.Equal(4, BriskoTimer.Init().RunningCount);
    }

    [Fact]
    public void Stepped_objects_are_listed_once_and_keep_their_counters_when_added_back_in_time()
    {
        var stepped = new Stepped(this);
        // The object implements both interfaces, so the cast chooses the overload of Add.
        TavikTimer.Add((ICoTimer)stepped);
        TavikTimer.Add((IFrameTimer)stepped);
        _game.Step(2);
        // Removed and added back between two frames, the object keeps its count of 2 and fires in
        // frame 3; a fresh count would fire in frame 5.
        TavikTimer.Remove((IFrameTimer)stepped);
        TavikTimer.Add((IFrameTimer)stepped);
        _game.Step(2);
        TavikTimer.Remove((ICoTimer)stepped);
        _game.Step(2);
        TavikTimer.Add((ICoTimer)stepped);
        _game.Step(2);

        // Within frame 3 the seconds call comes before the frame call. TimeClock is not set back
        // after a call, so it reads 1.125 after three frames and 2.25 after six. The seconds timer
        // had nothing carried over when it was removed after frame 4, so its return needs frames 7
        // and 8 to pass 0.5.
        Assert.Equal([(2, 0.75f), (3, 0.625f), (3, -1.125f), (4, 0.5f), (6, -2.25f), (8, 0.75f)], _calls);
    }

    [Fact]
    public void The_frame_pass_walks_from_the_newest_and_a_throw_spares_only_the_older_ones_that_frame()
    {
        List<string> called = [];
        foreach (string name in (string[])["oldest", "thrower", "newest"])
        {
            TavikTimer.Add(new Named(name, called));
        }

        _game.Step(2);

        // The oldest object is not reached in either frame, because the exception ends the pass
        // before its turn, and the thrower stays listed and throws again.
        Assert.Equal(["newest", "thrower", "newest", "thrower"], called);
        Assert.Equal(2, _game.TakeErrors().Length);
    }

    [Fact]
    public void Work_left_until_the_pass_ends_runs_once_after_every_timer_and_outside_a_pass_at_once()
    {
        List<string> order = [];
        // Kept in a variable so that both WhenPassEnds calls get the same delegate, which is what
        // lets the second count as a repeat.
        Action left = () => order.Add("left");
        BriskoTimer.AddFrame(_owner, _ => order.Add("older"), 1, once: true);
        BriskoTimer.AddFrame(
            _owner,
            _ =>
            {
                BriskoTimer.WhenPassEnds(left);
                BriskoTimer.WhenPassEnds(left);
                order.Add("newer");
            },
            1,
            once: true);
        _game.Step(2);
        BriskoTimer.WhenPassEnds(() => order.Add("outside"));

        Assert.Equal(["newer", "older", "left", "outside"], order);
    }

    [Fact]
    public void A_missing_native_library_ends_the_frame_instead_of_being_logged()
    {
        // Work left until the pass ends is still done, once, when the pass is cut short.
        int left = 0;
        Action leave = () => left++;
        BriskoTimer.AddFrame(_owner, _ => throw new DllNotFoundException("libgone.so"), 1, once: true);
        // Being newer, this timer runs first and leaves its work before the older one throws.
        BriskoTimer.AddFrame(_owner, _ => BriskoTimer.WhenPassEnds(leave), 1, once: false);

        Assert.Equal("libgone.so", Assert.Throws<DllNotFoundException>(() => _game.Step()).Message);
        Assert.Empty(_game.TakeErrors());
        Assert.Equal(1, left);
        _game.Step();
        // The throwing timer was a once timer and is gone, while the repeating one has left its
        // work again.
        Assert.Equal(2, left);
    }

    private void Record(float seconds) => _calls.Add((Time.FrameCount, seconds));

    /// <summary>Notes its name when called every frame; the one named "thrower" then throws.</summary>
    private sealed class Named(string name, List<string> called) : IFrameTimer
    {
        public float TimeClock { get; set; }

        public int RecordFrame { get; set; }

        public int FrameNum => 1;

        public bool FrameDestroy { get; set; }

        public void OnFrameTimer()
        {
            called.Add(name);
            if (name == "thrower")
            {
                throw new InvalidOperationException(name);
            }
        }
    }

    /// <summary>Records its seconds calls with positive times and its frame calls with negative ones.</summary>
    private sealed class Stepped(TimerTests tests) : IFrameTimer, ICoTimer
    {
        public float TimeClock { get; set; }

        public int RecordFrame { get; set; }

        public int FrameNum => 3;

        public bool FrameDestroy { get; set; }

        public float RecordTime { get; set; }

        public float CoTime => 0.5f;

        public bool CoDestroy { get; set; }

        public void OnFrameTimer() => tests.Record(-TimeClock);

        public void OnCoTimer() => tests.Record(RecordTime);
    }
}
