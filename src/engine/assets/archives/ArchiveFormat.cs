using System.IO.Compression;
using System.Text.Json;

namespace Orvin.Engine;

/// <summary>
/// The bytes of an archive: a zip of stored files, and an index that lists them with their names and checksums.
/// </summary>
public static class ArchiveFormat
{
    private const string IndexName = ".index.json";

    /// <summary>The earliest time a zip can hold. With every entry stamped so, equal content gives equal bytes.</summary>
    private static readonly DateTimeOffset Stamp = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Write(IReadOnlyCollection<ArchiveEntry> entries) => Zip(
        entries.Select(entry => (entry.File, entry.Bytes)).Prepend((IndexName, WriteIndex(entries))),
        CompressionLevel.NoCompression);

    /// <summary>A zip whose bytes depend on nothing but the files given.</summary>
    public static byte[] Zip(IEnumerable<(string Name, byte[] Bytes)> files, CompressionLevel level)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach ((string name, byte[] content) in files)
            {
                ZipArchiveEntry entry = zip.CreateEntry(name, level);
                entry.LastWriteTime = Stamp;
                using Stream stream = entry.Open();
                stream.Write(content);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>Reads and checks every entry. Safe on any thread.</summary>
    /// <param name="progress">Told the share read so far.</param>
    /// <exception cref="InvalidDataException">The bytes are not a whole, undamaged archive.</exception>
    public static List<ArchiveEntry> Read(Stream stream, Action<float>? progress = null)
    {
        try
        {
            using var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);

            // Nothing is compressed, so entries that claim more than the stream's length between them are lying.
            long left = stream.Length;
            List<ArchiveEntry> entries = [];
            foreach (DataNode item in DataNode.Parse(IndexName, Extract(zip, IndexName, ref left)).AsList())
            {
                string name = Field(item, "name").Text;
                string file = Field(item, "file").Text;
                var entry = new ArchiveEntry(name, file, Extract(zip, file, ref left), item["settings"]?.Text);
                if (Field(item, "check").Text != Checksum(entry))
                {
                    throw new InvalidDataException($"{file} is damaged.");
                }

                entries.Add(entry);
                progress?.Invoke(1 - ((float)left / stream.Length));
            }

            return entries;
        }
        catch (Exception fault) when (fault is ContentException or IOException or NotSupportedException or ArgumentException)
        {
            throw new InvalidDataException(fault.Message, fault);
        }
    }

    private static DataNode Field(DataNode item, string key) => item[key] ?? throw item.Error($"\"{key}\" is missing");

    private static byte[] Extract(ZipArchive zip, string name, ref long left)
    {
        ZipArchiveEntry entry = zip.GetEntry(name) ?? throw new InvalidDataException($"{name} is missing.");
        if (entry.Length < 0 || entry.Length > Math.Min(left, Array.MaxLength))
        {
            throw new InvalidDataException($"{name} is larger than the archive.");
        }

        left -= entry.Length;
        byte[] bytes = GC.AllocateUninitializedArray<byte>((int)entry.Length);
        using Stream stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static byte[] WriteIndex(IEnumerable<ArchiveEntry> entries)
    {
        var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartArray();
            foreach (ArchiveEntry entry in entries)
            {
                json.WriteStartObject();
                json.WriteString("name", entry.Name);
                json.WriteString("file", entry.File);
                json.WriteString("check", Checksum(entry));
                if (entry.Settings is not null)
                {
                    json.WriteString("settings", entry.Settings);
                }

                json.WriteEndObject();
            }

            json.WriteEndArray();
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// CRC-32C of the entry's bytes, name and settings. The base library does not verify a zip's own checksums.
    /// </summary>
    private static string Checksum(ArchiveEntry entry)
    {
        uint sum = Crc32.AppendCastagnoli(uint.MaxValue, entry.Bytes);
        foreach (char letter in entry.Name + entry.Settings)
        {
            sum = BitOperations.Crc32C(sum, (ushort)letter);
        }

        return (~sum).ToString("x8");
    }
}
