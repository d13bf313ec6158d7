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

    /// <param name="key">The key file that signs the patch; without one, no build takes the patch.</param>
    public static void WritePatch(string content, string package, string zip, string? key)
    {
        // A key that cannot sign is told of before any zip is written.
        if (key is not null)
        {
            PatchSigner.ReadKey(key).Dispose();
        }

        string modules = string.Join(", ", ScriptPatch.Write(content, package, zip));
        if (key is null)
        {
            Console.WriteLine($"Wrote {zip} with the changed modules: {modules}. It is not signed, so no build will take it.");
            return;
        }

        PatchSigner.Sign(zip, key);
        Console.WriteLine($"Wrote {zip} with the changed modules: {modules}, and signed it.");
    }

    /// <summary>Writes a new signing key and prints its public half last, where a script can take it from.</summary>
    public static void NewKey(string file)
    {
        string publicHalf = PatchSigner.NewKey(file);
        Console.WriteLine($"Wrote the private key to {file}. Keep it secret, and out of every package and repository.");
        Console.WriteLine("Its public half, for the settings' PatchKey:");
        Console.WriteLine(publicHalf);
    }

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
