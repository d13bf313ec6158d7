using System.IO.Compression;

namespace Orvin.Content;

/// <summary>
/// Decides what of the update folder may be loaded: a file that a record signed by the build's <c>PatchKey</c> lists, with the
/// digest that it lists. Anything else is passed over with one warning, and the shipped copy serves in its place.
/// </summary>
public sealed class SignedUpdate
{
    private readonly Dictionary<string, (FileStamp Stamp, bool Admitted)> m_files = [];
    private readonly HashSet<string> m_warned = [];
    private FileStamp? m_recordStamp;
    private Dictionary<string, string>? m_digests;
    private string m_refusal = "";

    private static string PatchKey => Config.Instance.config.PatchKey;

    /// <summary>
    /// Whether the file of that name in the update folder may be loaded. It is judged again whenever it or the record changes.
    /// </summary>
    public static bool Admits(string name) => PerRun<SignedUpdate>.Value.Judge(name);

    /// <summary>Whether a record signed by the build's key vouches for the update folder; if not, one warning says why.</summary>
    public static bool VouchesForFolder() => PerRun<SignedUpdate>.Value.JudgeRecord();

    /// <summary>Checks a downloaded patch before anything of it is unpacked into the update folder.</summary>
    /// <exception cref="InvalidDataException">The patch is refused; the message says why.</exception>
    public static void CheckPatch(string zipPath)
    {
        string key = PatchKey.Length > 0 ? PatchKey : throw Refused("this build has no PatchKey, so it takes no patch");
        using ZipArchive zip = ZipFile.OpenRead(zipPath);
        ZipArchiveEntry record = zip.GetEntry(PatchSignature.FileName) ?? throw Refused("it carries no signature");
        Dictionary<string, string> digests;
        using (var bytes = new MemoryStream())
        {
            using Stream stream = record.Open();
            stream.CopyTo(bytes);
            digests = Verify(bytes.ToArray(), key);
        }

        foreach (ZipArchiveEntry entry in zip.Entries.Where(entry => entry != record && !entry.FullName.EndsWith('/')))
        {
            using Stream contents = entry.Open();
            if (!digests.TryGetValue(entry.FullName, out string? digest))
            {
                throw Refused($"its signature does not cover {entry.FullName}");
            }

            if (PatchSignature.DigestOf(contents) != digest)
            {
                throw Refused($"{entry.FullName} has changed since it was signed");
            }
        }
    }

    private static InvalidDataException Refused(string reason) => new($"The patch is not unpacked: {reason}.");

    private static Dictionary<string, string> Verify(byte[] record, string key)
    {
        try
        {
            return PatchSignature.Verify(record, key);
        }
        catch (InvalidDataException refusal)
        {
            throw Refused(refusal.Message);
        }
    }

    private bool JudgeRecord()
    {
        if (PatchKey.Length == 0)
        {
            WarnOnce($"This build has no PatchKey, so it takes no patch: {Config.UPDATE_DATA_PATH} is discarded.");
            return false;
        }

        ReadRecord();
        if (m_digests is null)
        {
            WarnOnce($"{Config.UPDATE_DATA_PATH} is discarded: {m_refusal}.");
        }

        return m_digests is not null;
    }

    private bool Judge(string name)
    {
        string path = $"{Config.UPDATE_DATA_PATH}/{name}";
        if (PatchKey.Length == 0)
        {
            WarnOnce($"This build has no PatchKey, so it takes no patch: nothing in {Config.UPDATE_DATA_PATH} is loaded.");
            return false;
        }

        ReadRecord();
        FileStamp stamp = FileStamp.Of(path);
        if (!m_files.TryGetValue(name, out (FileStamp Stamp, bool Admitted) known) || known.Stamp != stamp)
        {
            string? refusal = m_digests is null ? m_refusal
                : !m_digests.TryGetValue(name, out string? digest) ? "the patch's signature does not cover it"
                : DigestOfFile(path) != digest ? "it has changed since the patch was signed"
                : null;
            m_files[name] = known = (stamp, refusal is null);
            if (refusal is not null)
            {
                WarnOnce($"{path} is not loaded, and the shipped copy serves: {refusal}.");
            }
        }

        return known.Admitted;
    }

    private void ReadRecord()
    {
        string path = $"{Config.UPDATE_DATA_PATH}/{PatchSignature.FileName}";
        FileStamp stamp = FileStamp.Of(path);
        if (stamp == m_recordStamp)
        {
            return;
        }

        (m_recordStamp, m_digests, m_refusal) = (stamp, null, "");
        m_files.Clear();
        try
        {
            m_digests = PatchSignature.Verify(File.ReadAllBytes(path), PatchKey);
        }
        catch (Exception fault) when (fault is FileNotFoundException or DirectoryNotFoundException)
        {
            m_refusal = "the patch carries no signature";
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            m_refusal = fault.Message;
        }
    }

    private void WarnOnce(string warning)
    {
        if (m_warned.Add(warning))
        {
            Log.Warning(warning);
        }
    }

    private static string? DigestOfFile(string path)
    {
        try
        {
            using FileStream contents = File.OpenRead(path);
            return PatchSignature.DigestOf(contents);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Tells whether a file may have changed since it was judged.</summary>
    private readonly record struct FileStamp(long Length, DateTime Written)
    {
        public static FileStamp Of(string path) =>
            new FileInfo(path) is { Exists: true } file ? new(file.Length, file.LastWriteTimeUtc) : new(-1, default);
    }
}
