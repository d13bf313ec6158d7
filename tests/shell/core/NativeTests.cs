/*
 * Tests the bridge to native code and the scheduling of notifications in a headless game whose
 * host records native calls by name. Messages enter through NativeMessages and reach the callback,
 * calls leave through the managers, and the recorded argument lists are compared. Notification
 * numbers are kept in the preference store, so a second manager can cancel what the first one
 * scheduled.
 */
using Orvin.Core;

namespace Orvin.Shell.Tests;

public sealed class NativeTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Calls_and_messages_cross_the_bridge_while_the_agent_lives()
    {
        Framework.Instance.AddModule(new NativeManager());
        List<string> received = [];
        // No callback is set yet, so this message must be lost, not queued: received ends up
        // holding hello alone.
        NativeMessages.Send("NativeAgent", "NativeCallback", "too early");
        _game.Step();
        NativeManager.Instance.SetNativeCallback(received.Add);
        NativeMessages.Send("NativeAgent", "NativeCallback", "hello");
        _game.Step();
        Assert.Equal(["hello"], received);

        Assert.Equal("""{"result":"ok"}""", NativeManager.Instance.CallNativeMethodName("RestartActivity"));
        EngineObject.DestroyNow(SceneObject.Find("NativeAgent"));
        // Without its agent the bridge answers with an error and leaves the host alone, so
        // RestartActivity stays the single recorded call.
        Assert.Equal("""{"error":0}""", NativeManager.Instance.CallNative("{}"));
        Assert.Equal(["{ \n   \"method_name\" : \"RestartActivity\"\n}"], Assert.Single(_game.Host.CallsOf("OrvinNativeMethod")));
    }

    [Fact]
    public void Notifications_are_numbered_from_one_and_the_next_launch_cancels_them()
    {
        new Config { config = new ConfigData { Title = "Game", TitleArabic = "Game" } }.Init();
        var notifications = new NotificationManager();

        // A time already gone takes no number, so soon gets 1 and daily gets 2.
        notifications.AddNotification("past", DateTime.Now.AddSeconds(-1), isDayRepeat: false);
        notifications.AddNotification("soon", DateTime.Now.AddMinutes(90), isDayRepeat: false);
        notifications.AddNotification("daily", DateTime.Now.AddHours(1), isDayRepeat: true);
        _ = new NotificationManager();

        object?[] once = Assert.Single(_game.Host.CallsOf("SetNotification"));
        object?[] daily = Assert.Single(_game.Host.CallsOf("SetRepeatingNotification"));
        // Ninety minutes are 5,400,000 ms; the lower bound leaves 10 s for the time the test
        // itself takes.
        Assert.InRange((long)once[1]!, 5_390_000, 5_400_000);
        Assert.Equal([1, once[1], "Game", "soon", "soon", 1, 1, 1, "", "pw_notification", 0, Application.Identifier], once);
        // A repeating call has its interval, 24 hours in milliseconds, after the texts; the rest
        // equals the single call from index 5 on.
        Assert.Equal([2, daily[1], "Game", "daily", "daily", 86_400_000L, .. once[5..]], daily);
        Assert.Equal([[1], [2]], _game.Host.CallsOf("CancelNotification"));
        Assert.Equal(0, PreferenceStore.GetInt("__MAX_NOTIFICATION_ID__", -1));
    }
}
