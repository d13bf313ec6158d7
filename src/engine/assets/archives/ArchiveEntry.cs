namespace Orvin.Engine;

/// <summary>One file of an archive.</summary>
/// <param name="Name">What the asset is asked for by.</param>
/// <param name="File">Its place in the content folder, with its extension; references name it by this.</param>
/// <param name="Settings">JSON that says how to read the bytes, for kinds that cannot say so themselves (pictures).</param>
public sealed record ArchiveEntry(string Name, string File, byte[] Bytes, string? Settings = null)
{
    /// <summary>An entry named after its file.</summary>
    public ArchiveEntry(string file, byte[] bytes)
        : this(Path.GetFileNameWithoutExtension(file), file, bytes)
    {
    }

    /// <summary>An entry of text named after its file.</summary>
    public ArchiveEntry(string file, string text)
        : this(file, System.Text.Encoding.UTF8.GetBytes(text))
    {
    }

    public string Extension => Path.GetExtension(File);
}
