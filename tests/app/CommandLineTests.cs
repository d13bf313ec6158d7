/*
 * Runs the game's command line as a separate process and judges it by exit code, output and the
 * files it leaves. Bad commands must fail with a single line, while good ones must make a key,
 * play a tiny package or save a picture. Tests that need a package get one from Pack, which wraps
 * a Lua snippet in a main function and packs it in the test's temporary folder. The last test
 * opens a window and sends it real input.
 */
using System.Text.Json;

namespace Orvin.App.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has a folder of its
    /// own, removed by Dispose.
    /// </summary>
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Several cases hold two mistakes, and the expected text settles which is reported. With a
    /// missing package and "--stats /", the complaint must be about the stats file, so that option
    /// is checked before the package is opened. Likewise "--data /no/such" contains the content
    /// folder, and the overlap is reported although neither exists.
    /// </summary>
    [Theory]
    [InlineData("play --colour", "--colour")]
    [InlineData("play --frames many", "--frames takes a whole number from 1 up, not 'many'.")]
    [InlineData("play --frames 1.5", "--frames takes a whole number from 1 up, not '1.5'.")]
    [InlineData("play --frames 0", "--frames takes a whole number from 1 up.")]
    [InlineData("play --fixed-step soon", "--fixed-step takes seconds, above 0 and up to 3600, not 'soon'.")]
    [InlineData("play --fixed-step NaN", "--fixed-step")]
    [InlineData("play --size 640", "--size")]
    [InlineData("play --size 960x640", "portrait")]
    [InlineData("play --content a --package b", "not both")]
    [InlineData("play --headless --screenshot a.png", "--screenshot")]
    [InlineData("play --package /no/such/package", "/no/such/package")]
    [InlineData("play --package /no/such/package --stats /", "--stats takes a file")]
    [InlineData("play --package /no/such/package --stats /proc/orvin.json", "/proc/orvin.json")]
    [InlineData("play --package /no/such/package --data /proc/version", "--data takes a folder")]
    [InlineData("play --content /no/such/content --data /no/such", "share files")]
    [InlineData("play --package /no/such/package --screenshot /proc/a/b.png", "/proc/a")]
    [InlineData("play --content /no/such/content", "/no/such/content")]
    [InlineData("pack --content sample", "--out")]
    [InlineData("pack --content sample --out a --key k.pem", "--patch")]
    [InlineData("pack --content sample --out a --patch p.zip --key /no/such/key.pem", "/no/such/key.pem")]
    [InlineData("key", "--out")]
    public void A_bad_command_gets_one_plain_line(string command, string mentioned)
    {
        (int exitCode, string output) = OrvinProcess.Run(command.Split(' '));

        Assert.NotEqual(0, exitCode);
        // Assert.Single fails on a second line and otherwise returns the only one, which must hold
        // the expected words.
        Assert.Contains(mentioned, Assert.Single(output.Trim().Split('\n')));
        // A .NET exception type such as System.IO.IOException in the output would mean that a raw
        // exception reached the user.
        Assert.DoesNotContain("System.", output);
    }

    [Fact]
    public void A_key_is_for_its_owner_alone_is_never_written_over_and_ends_with_its_public_half()
    {
        (int exitCode, string output) = OrvinProcess.Run("key", "--out", _folder["patch.pem"]);

        Assert.Equal(0, exitCode);
        using (var key = System.Security.Cryptography.ECDsa.Create())
        {
            // The public half is worked out again from the private key on disk and compared with
            // the last line printed, so the two are known to belong together.
            key.ImportFromPem(File.ReadAllText(_folder["patch.pem"]));
            Assert.Equal(Convert.ToBase64String(key.ExportSubjectPublicKeyInfo()), output.Trim().Split('\n')[^1]);
        }

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, new FileInfo(_folder["patch.pem"]).UnixFileMode);
        string first = File.ReadAllText(_folder["patch.pem"]);
        (exitCode, output) = OrvinProcess.Run("key", "--out", _folder["patch.pem"]);
        // A second run with the same path must fail and leave the first key as it was, since
        // overwriting it would lose the private key for good.
        Assert.True(exitCode != 0 && output.Contains("exists already"), output);
        Assert.Equal(first, File.ReadAllText(_folder["patch.pem"]));
    }

    [Fact]
    public void The_least_content_boots_headless_on_a_stepped_clock_and_quits_itself()
    {
        // The script quits once the game's clock reaches 100. At 0.5 seconds a frame that takes
        // 100 / 0.5 = 200 frames, the count expected in the stats; a clock following real time
        // would give some other number.
        string package = Pack("""
            LuaHelper.RegisterFunc("Update", function()
              if Engine.Time.realTime >= 100 then Engine.Application.Quit() end
            end)
            """);

        (int exitCode, string output) = OrvinProcess.Run(
            "play", "--package", package, "--data", _folder["data"], "--headless", "--fixed-step", "0.5", "--stats", _folder["stats"]);

        // Faults may be logged without changing the exit code, so the output is searched as well.
        Assert.True(exitCode == 0 && !output.Contains("Error:") && !output.Contains("Exception:"), output);
        using var stats = JsonDocument.Parse(File.ReadAllText(_folder["stats"]));
        Assert.Equal(200, stats.RootElement.GetProperty("frames").GetInt32());
        // The names are compared as a sequence, so both the set of members and their order are
        // fixed.
        Assert.Equal(
            ["frames", "cpuMsMedian", "cpuMsP99", "drawCallsMedian", "allocatedBytesMedian"],
            stats.RootElement.EnumerateObject().Select(member => member.Name));
    }

    [Fact]
    public void A_data_folder_that_the_game_cannot_use_gets_one_plain_line()
    {
        // A plain file now occupies the path data/temp, and the one line printed must name that
        // path.
        string inTheWay = _folder.Write("data/temp", "a file");

        (int exitCode, string output) =
            OrvinProcess.Run("play", "--package", Pack(""), "--data", _folder["data"], "--headless", "--frames", "5");

        Assert.NotEqual(0, exitCode);
        Assert.Contains(inTheWay, Assert.Single(output.Trim().Split('\n')));
    }

    [Fact]
    public void A_data_folder_inside_the_package_is_refused_before_the_game_can_delete_what_it_holds()
    {
        string package = Pack("");
        // Listed before the run, so that the comparison at the end shows whether the refusal came
        // before anything was deleted or added.
        string[] files = Directory.GetFiles(package, "*", SearchOption.AllDirectories);

        (int exitCode, string output) = OrvinProcess.Run("play", "--package", package, "--data", $"{package}/assets", "--headless", "--frames", "30");

        Assert.NotEqual(0, exitCode);
        Assert.Contains("share files", Assert.Single(output.Trim().Split('\n')));
        Assert.Equal(files, Directory.GetFiles(package, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Without_a_display_the_last_frame_is_still_drawn()
    {
        (int exitCode, string output) = OrvinProcess.Run(
            "play", "--package", Pack(""), "--data", _folder["data"], "--size", "200x300", "--frames", "5", "--screenshot", _folder["a.png"]);

        // Neither --headless nor a window is asked for: the game has to notice the missing display
        // itself, say so and still draw.
        Assert.True(exitCode == 0 && output.Contains("no display"), output);
        Picture picture = Picture.Decode(File.ReadAllBytes(_folder["a.png"]));
        Assert.Equal((200, 300), (picture.Width, picture.Height));
    }

    [Fact]
    public void Without_a_display_an_open_ended_game_stops_after_ten_seconds_and_names_its_screenshot_in_the_data_folder()
    {
        // No --frames and no --screenshot are given, so both the end of the run and the picture's
        // path are the game's own choice. XDG_DATA_HOME points into the temporary folder to keep
        // the run out of the user's real data.
        using var game = new OrvinProcess(
            ["play", "--package", Pack(""), "--data", _folder["data"], "--size", "200x300", "--fixed-step", "0.5"],
            $"XDG_DATA_HOME={_folder["user"]}");

        Assert.True(game.WaitForExit() == 0 && game.Output.Contains("off-screen for ten seconds"), game.Output);
        string screenshot = _folder["data/screenshot.png"];
        Assert.Contains($"saved as {screenshot}", game.Output);
        Assert.Equal(300, Picture.Decode(File.ReadAllBytes(screenshot)).Height);
    }

    [Fact]
    public void The_window_shows_what_a_script_draws_and_passes_it_real_clicks_and_the_back_key_and_says_nothing_of_faults()
    {
        using var game = new WindowedGame(Pack("""
            local canvas = Engine.SceneObject("canvas")
            canvas:AddComponent(Engine.Canvas)
            canvas:AddComponent(Engine.UI.GraphicRaycaster)
            local square = Engine.SceneObject("square")
            square.transform:SetParent(canvas.transform, false)
            local image = square:AddComponent(Engine.UI.Image)
            image.colour = Engine.Colour(1, 0, 0)
            square:AddComponent(Engine.UI.Button).onClick:AddListener(function() image.colour = Engine.Colour(0, 1, 0) end)
            LuaHelper.RegisterFunc("ESCAPE", Engine.Application.Quit)
            """), ["XDG_RUNTIME_DIR="]);
        // Seeing red first proves that the script has run and the square is drawn; a click sent
        // earlier could be lost.
        game.WaitForPixel(320, 480, pixel => pixel is { R: > 200, G: 0 });

        game.Click(320, 480);
        game.WaitForPixel(320, 480, pixel => pixel is { R: 0, G: > 200 });

        game.Press("Escape");
        Assert.Equal(0, game.Process.WaitForExit());
        Assert.DoesNotContain("error", game.Process.Output, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// An empty snippet gives a main that does nothing, the least a package needs to start. The
    /// package goes to a fixed place in the test's folder.
    /// </summary>
    private string Pack(string main)
    {
        _folder.Write("content/settings.json", "{}");
        _folder.Write("content/lua/main.lua", $"function main()\n{main}\nend");
        return OrvinProcess.Pack(_folder["content"], _folder["package"]);
    }
}
