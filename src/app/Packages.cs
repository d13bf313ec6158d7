using System.Security.Cryptography;
using System.Text;
using Orvin.Packer;

namespace Orvin.App;

/// <summary>Runs the packer for the command line, showing its progress on standard error.</summary>
internal static class Packages
{
    /// <summary>The sample of the checkout that the program was built in, or of the working folder.</summary>
    public static string FindSample()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "sample", "settings.json")))
            {
                return Path.Combine(folder.FullName, "sample");
            }
        }

        return Path.GetFullPath("sample");
    }

    public static void Pack(string content, string package)
    {
        PackResult result = Build(content, package);
        Console.WriteLine(result.WasUpToDate
            ? $"{package} is up to date."
            : $"Packed {result.Archives} archives ({result.Rebuilt} changed) into {package}.");
    }

    public static void WritePatch(string content, string package, string zip) =>
        Console.WriteLine($"Wrote {zip} with the changed modules: {string.Join(", ", ScriptPatch.Write(content, package, zip))}");

    /// <summary>Brings the user's own package of that content folder up to date, and returns its path.</summary>
    public static string PackForPlay(string content)
    {
        string place = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(content)))[..12];
        string package = Path.Combine(UserFolders.Packages, $"{Path.GetFileName(content)}-{place}");

        // Games started together on one folder take turns to pack it.
        using var turn = new Mutex(initiallyOwned: false, $"Global\\orvin-{place}");
        try
        {
            turn.WaitOne();
        }
        catch (AbandonedMutexException)
        {
            // The packer recovers from whatever the killed process left.
        }

        try
        {
            Build(content, package);
            return package;
        }
        finally
        {
            turn.ReleaseMutex();
        }
    }

    private static PackResult Build(string content, string package) => PackageBuilder.Pack(content, package, progress =>
    {
        // A terminal gets a running count; a log gets one line a stage.
        bool isLast = progress.Done == progress.Total;
        if (isLast || !Console.IsErrorRedirected)
        {
            Console.Error.Write($"{progress.Stage}: {progress.Done} of {progress.Total}{(isLast ? '\n' : '\r')}");
        }
    });
}
