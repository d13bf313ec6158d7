using System.IO.Compression;

namespace Orvin.Content;

/// <summary>Counts, extracts and adds the entries of zip files.</summary>
public static class ZipHelper
{
    public const string LIB_NAME = "zipw";

    /// <returns>The number of entries, 0 for a file that is missing or no zip.</returns>
    public static int GetTotalFiles(string inPath)
    {
        int count = 0;
        FileHelper.Succeeds(() =>
        {
            using ZipArchive zip = ZipFile.OpenRead(inPath);
            count = zip.Entries.Count;
        });
        return count;
    }

    /// <summary>
    /// Extracts every entry below a folder. A zip with an entry that would land outside it writes nothing, and each file
    /// appears only once it is whole and its checksum matches.
    /// </summary>
    /// <param name="progress">Its first element counts the entries extracted so far, for another thread to watch.</param>
    public static bool Unpack(string inPath, string outPath, int[] progress) => FileHelper.Succeeds(() =>
    {
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(outPath)) + "/";
        using ZipArchive zip = ZipFile.OpenRead(inPath);
        string[] targets = [.. zip.Entries.Select(entry => TargetOf(entry, folder))];
        for (int i = 0; i < targets.Length; i++)
        {
            Extract(zip.Entries[i], targets[i]);
            Volatile.Write(ref progress[0], i + 1);
        }
    });

    /// <summary>Adds a file to a zip, or without <paramref name="append"/> makes a zip of that file alone.</summary>
    /// <param name="fileName">The entry's name; by default the file's own.</param>
    public static bool PackFile(string inPath, string outPath, bool append, string? fileName)
    {
        return File.Exists(inPath) && FileHelper.Succeeds(Add);

        void Add()
        {
            if (!append)
            {
                File.Delete(outPath);
            }

            using ZipArchive zip = ZipFile.Open(outPath, ZipArchiveMode.Update);
            zip.CreateEntryFromFile(inPath, string.IsNullOrEmpty(fileName) ? Path.GetFileName(inPath) : fileName);
        }
    }

    /// <summary>Makes a zip of everything below a folder but its ".meta" and ".DS_Store" files.</summary>
    public static void Pack(string inPath, string outPath)
    {
        inPath = inPath.Replace('\\', '/');
        if (!Directory.Exists(inPath))
        {
            return;
        }

        File.Delete(outPath);
        foreach (string file in FileHelper.GetAllChildFiles(inPath, null))
        {
            if (!file.EndsWith(".meta", StringComparison.Ordinal) && Path.GetFileName(file) != ".DS_Store")
            {
                PackFile(file, outPath, append: true, Path.GetRelativePath(inPath, file).Replace('\\', '/'));
            }
        }
    }

    private static string TargetOf(ZipArchiveEntry entry, string folder)
    {
        string target = Path.GetFullPath(entry.FullName.Replace('\\', '/'), folder);
        return target.StartsWith(folder, StringComparison.Ordinal) ? target : throw new InvalidDataException();
    }

    private static void Extract(ZipArchiveEntry entry, string target)
    {
        FileHelper.CreateDirectoryFromFile(target);
        if (target.EndsWith('/'))
        {
            return;
        }

        using Stream input = entry.Open();
        DurableFile.Write(target, output =>
        {
            // The base library does not check what it inflates.
            byte[] buffer = new byte[64 * 1024];
            uint checksum = 0;
            while (input.Read(buffer) is > 0 and int count)
            {
                checksum = Crc32.Append(checksum, buffer.AsSpan(0, count));
                output.Write(buffer, 0, count);
            }

            if (checksum != entry.Crc32)
            {
                throw new InvalidDataException();
            }
        });
    }
}
