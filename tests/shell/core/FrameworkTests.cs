/*
 * Checks the Framework's module life cycle, its events and the EventQueue that runs event ids one
 * after another. Tests register handlers or modules on Framework.Instance and call Update by hand
 * to deliver what was posted; a sent queue needs no Update. What ran is written to _heard, so the
 * order of its entries is the main evidence. Recorder and its two subclasses are modules that note
 * their own life cycle.
 */
using Orvin.Core;

namespace Orvin.Shell.Tests;

public sealed class FrameworkTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly List<string> _heard = [];

    private static Framework Framework => Framework.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Modules_are_unique_by_name_run_in_order_and_stay_reachable_after_shutdown()
    {
        Assert.Null(Second.Registered);
        var second = new Second(_heard);
        // First adds second from within its own Init, so InitModule has to pick up modules that
        // join while it runs. The next call offers a new object, and is refused because the name
        // First is taken.
        Assert.True(Framework.AddModule(new First(_heard, second)));
        Assert.False(Framework.AddModule(new First(_heard, second)));

        Framework.InitModule();
        Assert.Same(second, Second.Instance);
        // Updates go only to modules that ask for them, which is why no "update First" appears
        // below. Asking twice is refused.
        Assert.True(Framework.AddUpdate(second) && !Framework.AddUpdate(second));
        Framework.Update();
        Framework.Shutdown();
        Framework.Update();

        Assert.Equal(["init First", "init Second", "update Second", "dispose First", "dispose Second"], _heard);
        Assert.Equal((null, second), (Framework.GetModule("Second"), Second.Instance));
    }

    [Fact]
    public void A_posted_event_waits_for_real_time_and_what_its_handler_posts_follows_in_the_same_pass()
    {
        // With the time scale at 0 scaled time stands still, so the 2.5 second delay can only run
        // out in real time: 2.45 is too early, 2.55 is enough.
        Time.TimeScale = 0;
        Framework.AddEventProc(EventID.START_GAME, () => EventBase.PostBase(EventID.START_LUA, 0));
        Assert.True(Framework.AddEventProc(EventID.START_LUA, Hear));
        // Two delegates made from the same method and object are equal, so the second registration
        // counts as a duplicate.
        Assert.False(Framework.AddEventProc(EventID.START_LUA, Hear));
        EventBase.PostBase(EventID.START_GAME, 2.5f);

        _game.StepSeconds(2.45f);
        Framework.Update();
        Assert.Empty(_heard);

        _game.StepSeconds(0.1f);
        Framework.Update();
        Assert.Equal(["START_LUA"], _heard);
    }

    [Fact]
    public void A_queue_waits_for_each_handler_skips_unhandled_ids_and_finishes_once()
    {
        CallbackEvent? waiting = null;
        // BEGIN has a handler here and is in the queue, yet never shows up in _heard: a queue does
        // not deliver this id.
        Framework.AddEventProc(EventID.BEGIN, Hear);
        Framework.AddEventProc(EventID.START_LUA, evt => waiting = (CallbackEvent)evt);
        Framework.AddEventProc(EventID.START_GAME, Hear);
        Framework.AddEventProc(EventID.START_GAME, evt => ((CallbackEvent)evt).OnFinish());
        EventID[] ids = [EventID.BEGIN, EventID.START_LUA, EventID.START_LOAD, EventID.START_GAME, EventID.START_FINISH];

        new EventQueue(() => _heard.Add("finished"), ids).Post();
        Assert.Null(waiting);
        Framework.Update();
        // Finishing the event does not start the next one on the spot. The queue moves on in the
        // following Update, where START_GAME runs and the unhandled START_FINISH is passed over.
        waiting!.OnFinish();
        Assert.Empty(_heard);
        Framework.Update();

        Assert.Equal(["START_GAME", "finished"], _heard);
    }

    [Fact]
    public void A_sent_queue_runs_within_the_call_and_one_without_ids_finishes_at_once()
    {
        List<string> otherHeard = [];
        var (one, another) = (new Listener(_heard), new Listener(otherHeard));
        Framework.AddEventProc(EventID.START_LUA, one.Hear);
        // The method is the same but the object differs, so this is a separate handler and is
        // accepted.
        Assert.True(Framework.AddEventProc(EventID.START_LUA, another.Hear));
        Assert.False(Framework.AddEventProc(EventID.START_LUA, one.Hear));
        Framework.AddEventProc(EventID.START_LUA, evt => ((CallbackEvent)evt).OnFinish());
        Framework.AddEventProc(EventID.START_FINISH, one.Hear);

        // BEGIN alone leaves the queue nothing to deliver, so its final callback runs inside Send.
        new EventQueue(() => _heard.Add("nothing to run"), EventID.BEGIN).Send();
        new EventQueue(() => _heard.Add("finished"), EventID.START_LUA, EventID.START_LOAD, EventID.START_FINISH).Send();

        // "finished" is missing because the only handler of START_FINISH never calls OnFinish, so
        // the queue stays waiting there.
        Assert.Equal(["nothing to run", "START_LUA", "START_FINISH"], _heard);
        Assert.Equal(["START_LUA"], otherHeard);
    }

    private void Hear(EventBase evt) => _heard.Add(evt.ID.ToString());

    private sealed class Listener(List<string> heard)
    {
        public void Hear(EventBase evt) => heard.Add(evt.ID.ToString());
    }

    private class Recorder<T>(List<string> heard) : ModuleBase<T>
        where T : ModuleBase<T>
    {
        public override void Init() => heard.Add($"init {Name}");

        public override void Update(float dt) => heard.Add($"update {Name}");

        public override void Dispose() => heard.Add($"dispose {Name}");
    }

    private sealed class First(List<string> heard, Second late) : Recorder<First>(heard)
    {
        public override void Init()
        {
            base.Init();
            // Added after the base call has noted "init First", so the order of the two init
            // entries is certain.
            Framework.AddModule(late);
        }
    }

    private sealed class Second(List<string> heard) : Recorder<Second>(heard);
}
