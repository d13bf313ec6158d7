/*
 * Turns the command line into calls on Player and Packages. Run builds a root command from
 * PlayCommand, PackCommand and KeyCommand, each of which declares its options and an action that
 * checks them and hands them over. Bad usage ends in a UsageException, thrown by Run for what the
 * parser finds and by Refuse or FullPath for what the actions find. Nothing here catches it, so
 * the caller of Run has to.
 */
using System.CommandLine;
using System.Globalization;
using Orvin.Desktop;

namespace Orvin.App;

/// <summary>The command line: <c>orvin play</c>, <c>orvin pack</c> and <c>orvin key</c>.</summary>
internal static class Commands
{
    /// <summary>
    /// Used both when the text is no number and when the number is out of range, so the two
    /// refusals read alike.
    /// </summary>
    private const string FramesTaken = "a whole number from 1 up";
    private const string FixedStepTaken = "seconds, above 0 and up to 3600";

    /// <summary>Runs the command and returns the exit code.</summary>
    public static int Run(string[] arguments)
    {
        var root = new RootCommand("The client shell of a strategy game.") { PlayCommand(), PackCommand(), KeyCommand() };
        // With no arguments at all the game is played, as if 'play' had been typed.
        ParseResult parsed = root.Parse(arguments is [] ? ["play"] : arguments);
        // Only the first parse error is reported. The library's own exception handler is switched
        // off so that exceptions from the actions reach the caller instead of being printed and
        // turned into an exit code there.
        return parsed.Errors is [var first, ..]
            ? throw new UsageException($"{first.Message} See 'orvin --help'.")
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static Command PlayCommand()
    {
        var content = Option<string>("--content", "DIR", "Play this content folder, packed first if it changed. Default: the sample.");
        var package = Option<string>("--package", "DIR", "Play this application package.");
        var data = Option<string>("--data", "DIR", "The writable data folder. Default: the user's application data.");
        var size = Option<string>("--size", "640x960", "The window's size: 2:3 or taller. Default: what fits the display.");
        var headless = Option<bool>("--headless", null, "Run everything but the window and the graphics and audio devices.");
        var frames = Number<int>("--frames", "N", "Quit after this many frames.", FramesTaken);
        var fixedStep = Number<double>(
            "--fixed-step", "S", "Advance every clock by this many seconds a frame, and never wait.", FixedStepTaken);
        var screenshot = Option<string>("--screenshot", "FILE", "Save the last frame as a PNG.");
        var stats = Option<string>("--stats", "FILE", "Save the frames' times, draw calls and allocations as JSON.");
        var gizmos = Option<bool>("--gizmos", null, "Draw gizmos and debug lines.");

        var command = new Command("play", "Play a game.")
        {
            content, package, data, size, headless, frames, fixedStep, screenshot, stats, gizmos,
        };
        command.SetAction(given =>
        {
            Refuse(given.GetValue(content) is not null && given.GetValue(package) is not null, "Give --content or --package, not both.");
            // A missing option is null, and null < 1 is false, so leaving it out passes while 0 is
            // refused.
            Refuse(given.GetValue(frames) < 1, $"--frames takes {FramesTaken}.");
            // Written as a pattern of what is allowed, so NaN, which double parsing accepts, is
            // refused too: it is neither null nor above 0.
            Refuse(given.GetValue(fixedStep) is not (null or (> 0 and <= 3600)), $"--fixed-step takes {FixedStepTaken}.");
            Refuse(given.GetValue(headless) && given.GetValue(screenshot) is not null, "--headless draws nothing for --screenshot to save.");
            // Arguments are evaluated in the order written. The size and the data folder are thus
            // checked before the last one, which may pack a content folder; moving Package up
            // would do that work ahead of a refusal.
            Player.Play(new PlayOptions(
                Size: given.GetValue(size) is { } text ? ParseSize(text) : null,
                Data: DataFolder(FullPath(given, data) ?? UserFolders.Data, FullPath(given, content) ?? FullPath(given, package)),
                Screenshot: FullPath(given, screenshot),
                Stats: FullPath(given, stats),
                Headless: given.GetValue(headless),
                Frames: given.GetValue(frames),
                FixedStep: given.GetValue(fixedStep),
                Gizmos: given.GetValue(gizmos),
                Package: FullPath(given, package) ?? Packages.PackForPlay(FullPath(given, content) ?? Packages.FindSample())));
        });
        return command;
    }

    private static Command PackCommand()
    {
        var content = Option<string>("--content", "DIR", "The content folder.");
        var output = Option<string>("--out", "DIR", "Where the application package goes.");
        var patch = Option<string>("--patch", "FILE", "Leave the package as it is, and zip the scripts that differ from it.");
        var key = Option<string>("--key", "FILE", "Sign the patch with this key, made by 'orvin key'.");
        // The parser reports a missing required option before the action runs, which is why the
        // action may treat both paths as not null.
        content.Required = output.Required = true;

        var command = new Command("pack", "Check a content folder and make an application package of it.")
        {
            content, output, patch, key,
        };
        command.SetAction(given =>
        {
            Refuse(given.GetValue(key) is not null && given.GetValue(patch) is null, "--key signs a patch, so it needs --patch.");
            // The same --out folder is written to by a plain pack but only compared against when a
            // patch is asked for.
            if (FullPath(given, patch) is { } zip)
            {
                Packages.WritePatch(FullPath(given, content)!, FullPath(given, output)!, zip, FullPath(given, key));
            }
            else
            {
                Packages.Pack(FullPath(given, content)!, FullPath(given, output)!);
            }
        });
        return command;
    }

    private static Command KeyCommand()
    {
        var output = Option<string>("--out", "FILE", "Where the private key goes. It is never written over.");
        output.Required = true;

        var command = new Command("key", "Make a new key to sign patches with, and print its public half.") { output };
        command.SetAction(given => Packages.NewKey(FullPath(given, output)!));
        return command;
    }

    /// <summary>
    /// A switch passes null for the value's name, as it has no value to show in the help.
    /// </summary>
    private static Option<T> Option<T>(string name, string? valueName, string description) =>
        new(name) { HelpName = valueName, Description = description };

    /// <summary>An option whose value is a number, with a refusal in words for one that is not.</summary>
    private static Option<T?> Number<T>(string name, string valueName, string description, string taken)
        where T : struct, IParsable<T>
    {
        // The value is nullable so that an option left out can be told from one given as 0.
        Option<T?> option = Option<T?>(name, valueName, description);
        option.CustomParser = result =>
        {
            // Anything but exactly one token becomes an empty text, which fails to parse and so
            // takes the refusal below.
            string text = result.Tokens is [var token] ? token.Value : "";
            // The invariant culture makes 0.016 mean the same on a machine whose decimal sign is a
            // comma.
            if (T.TryParse(text, CultureInfo.InvariantCulture, out T value))
            {
                return value;
            }

            // Ends up among the parse errors, which Run turns into a UsageException; the null
            // returned after it is never used by an action.
            result.AddError($"{name} takes {taken}, not '{text}'.");
            return null;
        };
        return option;
    }

    /// <summary>
    /// Null means that the option was left out, which callers use to fall back on a default. An
    /// empty path is refused here because Path.GetFullPath would throw an ArgumentException for it.
    /// The trailing separator goes, so that /games/a/ and /games/a compare as equal in DataFolder.
    /// </summary>
    private static string? FullPath(ParseResult given, Option<string> option) => given.GetValue(option) switch
    {
        null => null,
        "" => throw new UsageException($"{option.Name} needs a path."),
        var path => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)),
    };

    /// <summary>The game deletes folders in its data folder, which must therefore lie apart from the game itself.</summary>
    private static string DataFolder(string data, string? game)
    {
        // The separator is added so that only whole folder names match: /games/map2 begins with
        // /games/map but does not lie within it.
        static bool IsWithin(string path, string folder) =>
            path == folder || path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

        // Checked both ways round, since deleting in the data folder could reach the game when
        // either contains the other. A null game means that no folder was named, and there is
        // nothing to compare.
        Refuse(
            game is not null && (IsWithin(data, game) || IsWithin(game, data)),
            $"--data {data} would share files with {game}, which the game could then delete; give it a folder apart.");
        return data;
    }

    private static (int Width, int Height) ParseSize(string text)
    {
        // A side that is no whole number becomes 0, which the range below refuses along with real
        // zeros and negatives. A text such as 640x960x2 gives three sides and fails the pattern of
        // two, so this check must stay ahead of the indexing that follows.
        int[] sides = Array.ConvertAll(text.Split('x'), side => int.TryParse(side, out int pixels) ? pixels : 0);
        Refuse(sides is not [> 0 and <= 8192, > 0 and <= 8192], $"--size takes a width and a height such as 640x960, not '{text}'.");
        // The shape is width over height, and the 1 leaves a pixel for rounding. At 2:3, a height
        // of 960 allows about 641 across, so 640x960 passes and 700x960 does not.
        Refuse(sides[0] > sides[1] * DesktopWindow.WidestShape + 1, $"--size must be portrait, 2:3 or taller, which {text} is not.");
        return (sides[0], sides[1]);
    }

    /// <summary>
    /// The message is built before the call even when nothing is wrong, so it may only use values
    /// that can be read in either case.
    /// </summary>
    private static void Refuse(bool isWrong, string message)
    {
        if (isWrong)
        {
            throw new UsageException(message);
        }
    }
}
