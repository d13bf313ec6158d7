/*
 * Starts routines and repeating calls on a Runner and checks the frames in which they go on. Steps
 * notes Time.FrameCount after each wait, so _frames reads as a timetable. Step advances a sixtieth
 * of a second per frame, which turns half a second into 30 frames.
 */
using System.Collections;

namespace Orvin.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly Runner _runner = new SceneObject().AddComponent<Runner>();
    private readonly List<int> _frames = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_kind_of_wait_ends_in_its_own_frame()
    {
        Routine routine = _runner.StartRoutine(
            Steps(null, EndOfFrameWait.Instance, new SecondsWait(0.5f), Steps(null, null), FixedStepWait.Instance));
        _game.Step(40);

        // The null and the end-of-frame wait both end in frame 1, and 30 frames later the half
        // second is over. The inner routine notes 32 and 33, its parent goes on in that same frame
        // 33, and the fixed step follows in 34.
        Assert.Equal([1, 1, 31, 32, 33, 33, 34], _frames);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_stopped_clock_holds_scaled_waits_only()
    {
        Time.TimeScale = 0;
        _runner.StartRoutine(Steps(new SecondsWait(0.1f, unscaled: true), new SecondsWait(0.1f)));
        _game.Step(60);

        // The unscaled tenth of a second takes 6 frames; the scaled one is still waiting after 60.
        Assert.Equal([6], _frames);
    }

    [Fact]
    public void Routines_outlive_disabling_but_not_deactivation()
    {
        _runner.StartRoutine(Steps(null, null, null));
        _runner.Enabled = false;
        _game.Step();
        // Switching off and straight on again, with no frame between, is enough to end the
        // routine.
        _runner.SceneObject.Active = false;
        _runner.SceneObject.Active = true;
        _game.Step(3);

        Assert.Equal([1], _frames);
    }

    [Fact]
    public void Repeating_calls_keep_their_beat_until_cancelled_which_spares_a_delayed_destruction()
    {
        _runner.CallRepeatedly(0.1f, 0.25f, () => _frames.Add(Time.FrameCount));
        EngineObject.Destroy(_runner, delay: 1.5f);
        _game.Step(40);
        _runner.CancelCalls();
        _game.Step(60);

        // The first call comes after 6 frames and the next ones 15 apart; the one due in frame 51
        // is cancelled. The destruction is due after 90 frames, within the 100 run here.
        Assert.Equal([6, 21, 36], _frames);
        Assert.False(_runner.IsAlive());
    }

    private IEnumerator Steps(params object?[] waits)
    {
        foreach (object? wait in waits)
        {
            yield return wait;
            _frames.Add(Time.FrameCount);
        }
    }

    private sealed class Runner : ScriptedBehaviour;
}
