namespace Orvin.Engine;

/// <summary>The machine's font files, each read when a character first needs it and kept for the life of the process.</summary>
internal static class InstalledTypefaces
{
    private const string FontFolder = "/usr/share/fonts";

    /// <summary>Latin, Greek, Cyrillic, Hebrew and Arabic with its presentation forms.</summary>
    public static Lazy<Typeface?> Regular { get; } = new(() => Read("truetype/dejavu", "DejaVuSans.ttf", isBold: false));

    public static Lazy<Typeface?> Bold { get; } = new(() => Read("truetype/dejavu", "DejaVuSans-Bold.ttf", isBold: true));

    public static Lazy<Typeface?> Chinese { get; } = new(() => Read("truetype/wqy", "wqy-microhei.ttc", isBold: false));

    /// <summary>
    /// Reads the regular and the bold typeface on a worker, for the first text that a start draws. Each is read once, by whichever
    /// thread asks first, and the other waits for it; a file that cannot be read fails there again, where it is reported.
    /// </summary>
    public static void ReadAhead()
    {
        if (!Regular.IsValueCreated)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static _ => Array.ForEach([Regular, Bold], ReadQuietly), null);
        }
    }

    private static void ReadQuietly(Lazy<Typeface?> typeface)
    {
        try
        {
            _ = typeface.Value;
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
        }
    }

    private static Typeface? Read(string usualFolder, string name, bool isBold)
    {
        var usual = Path.Combine(FontFolder, usualFolder, name);
        var path = File.Exists(usual) ? usual : Search(name);
        if (path is null)
        {
            Log.Warning($"The font {name} is not installed under {FontFolder}; the characters it holds cannot be drawn.");
            return null;
        }

        return new Typeface(File.ReadAllBytes(path), isBold);
    }

    private static string? Search(string name) => Directory.Exists(FontFolder)
        ? Directory.EnumerateFiles(FontFolder, name, new EnumerationOptions { RecurseSubdirectories = true }).FirstOrDefault()
        : null;
}
