/*
 * Runs the objects that answer native calls on the desktop inside a headless game and checks file
 * access, JSON requests and timed notifications. Each test creates a NativeObject by class name
 * and calls its methods by name, then compares the reply, the temporary folder or the logged
 * output. xUnit makes a new instance, hence a new game, for each case and disposes it afterwards.
 */
namespace Orvin.Desktop.Tests;

public sealed class DesktopHostTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("data/a", true)]
    [InlineData("data/missing", false)]
    [InlineData("data", false)]
    [InlineData("../assets-private/a", false)]
    [InlineData("/etc/passwd", false)]
    public void Only_files_inside_the_package_are_read_and_copied(string path, bool isServed)
    {
        _game.Folder.Write("package/assets/data/a", "inside");
        // This file exists, so the refusal of "../assets-private/a" comes from its path and not
        // from a missing file.
        _game.Folder.Write("package/assets-private/a", "outside");
        var files = new NativeObject("com.Zarvo.utils.FileHelper");

        Assert.Equal(isServed ? "inside"u8.ToArray() : null, files.Call<byte[]>("LoadFile", path));
        Assert.Equal(isServed, files.Call<bool>("CopyFileTo", path, _game.Folder["copy"]));
        Assert.Equal(isServed, File.Exists(_game.Folder["copy"]));
    }

    [Theory]
    [InlineData("""{"method_name": "RestartActivity"}""", "ok")]
    [InlineData("""{"method_name": "Pay"}""", "unsupported")]
    [InlineData("[1]", "malformed")]
    [InlineData("{", "malformed")]
    public void Every_call_is_answered_in_JSON_and_only_a_restart_ends_the_run(string request, string result)
    {
        string? reply = new NativeObject(NativeObject.ActivityName).Call<string>("OrvinNativeMethod", request);

        Assert.Equal($$"""{"result":"{{result}}"}""", reply);
        Assert.Equal((result == "ok", result == "ok"), (_game.Host.Desktop.RestartRequested, Application.IsQuitting));
    }

    [Fact]
    public void Notifications_are_logged_when_due_unless_cancelled()
    {
        var notifications = new NativeObject("com.Zarvo.notification.OrvinNotificationManager");
        object[] style = [1, 1, 1, "", "icon", 0, "package"];
        notifications.Call("SetNotification", [1, 1500L, "Game", "once", "once", .. style]);
        notifications.Call("SetNotification", [2, 100L, "Game", "never", "never", .. style]);
        notifications.Call("SetRepeatingNotification", [3, 1000L, "Game", "again", "again", 1000L, .. style]);
        notifications.Call("CancelNotification", 2);

        // Within 2.9 s notification 3 falls due at 1.0 and 2.0 s and notification 1 at 1.5 s,
        // giving the order 3, 1, 3; the next repeat at 3.0 s lies just outside.
        _game.StepSeconds(2.9f);

        Assert.Equal("Notification 3: Game: again\nNotification 1: Game: once\nNotification 3: Game: again\n", _game.Output);
    }
}
