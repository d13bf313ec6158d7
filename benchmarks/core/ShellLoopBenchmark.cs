/*
 * Sets up the framework with its load and update modules, then gives each of 1,000 tickers four
 * timers, two in each timer service. One frame steps the game and then updates the framework. The
 * frame is first timed by itself, which also warms the code up, and then run for a minute's worth
 * of frames to add up the bytes allocated on this thread.
 */
using Orvin.Content;
using Orvin.Core;

namespace Orvin.Benchmarks;

/// <summary>The shell's own steady work: the module loop and the passes of both timer services.</summary>
internal sealed class ShellLoopBenchmark : IBenchmark
{
    private const int Timers = 1000;
    /// <summary>
    /// At 60 frames a second this is 3,600 frames.
    /// </summary>
    private const int MinuteOfFrames = 60 * 60;

    public IEnumerable<Figure> Run()
    {
        using var game = new HeadlessGame();
        new Config { config = new ConfigData() }.Init();
        Framework.Instance.AddModule(new LoadManager());
        Framework.Instance.AddModule(new UpdateManager());
        EventBase.PostBase(EventID.START_FINISH, float.MaxValue);
        for (int i = 0; i < Timers; i++)
        {
            Ticker ticker = new SceneObject().AddComponent<Ticker>();
            BriskoTimer.AddFrame(ticker, _ => ticker.Calls++, 1, once: false);
            BriskoTimer.AddClock(ticker, _ => ticker.Calls++, 0.05f, once: false);
            // Ticker implements both timer interfaces, so the cast picks which overload takes it.
            TavikTimer.Add((IFrameTimer)ticker);
            TavikTimer.Add((ICoTimer)ticker);
        }

        void Frame()
        {
            game.Step();
            Framework.Instance.Update();
        }

        Timing frame = Measure.Runs(Frame);

        // The median frame would hide what is allocated only now and then, when a clock timer falls due for instance.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MinuteOfFrames; i++)
        {
            Frame();
        }

        // The earlier reading is replaced by the difference, so from here on the variable holds
        // the bytes of the 3,600 frames alone.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        yield return new Figure($"Module loop and {4 * Timers:N0} timers: allocated in a minute of frames", allocated, "B")
        {
            AtMost = 0,
            Peer = $"the median frame takes {frame.Median:G2} ms",
        };
    }

    private sealed class Ticker : BriskoBehaviour, IFrameTimer, ICoTimer
    {
        public int Calls { get; set; }

        public float TimeClock { get; set; }

        public int RecordFrame { get; set; }

        /// <summary>
        /// This 1, and the 0.05 of CoTime, match the intervals given to BriskoTimer above, so both
        /// services are set the same work.
        /// </summary>
        public int FrameNum => 1;

        public bool FrameDestroy { get; set; }

        public float RecordTime { get; set; }

        public float CoTime => 0.05f;

        public bool CoDestroy { get; set; }

        public void OnFrameTimer() => Calls++;

        public void OnCoTimer() => Calls++;
    }
}
