using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvin.Packer;

/// <summary>
/// A package on disk. Beside its assets lies a record of what they were made from, by which the next pack knows what it can keep.
/// </summary>
internal sealed class PackageFolder(string root)
{
    private const string RecordName = "pack-record.json";

    /// <summary>Another build of the packer, the shell or the engine may pack, or judge, the same content differently.</summary>
    private static readonly string Tool = Digest.Of(
        new[] { typeof(PackageFolder), typeof(LoadManager), typeof(Archive) }.Select(type => $"{type.Module.ModuleVersionId}"));

    private readonly string _root = Folder(root);

    /// <summary>The record's nodes are parsed as they are first read, which is not safe on several threads at once.</summary>
    private readonly Lock _reading = new();

    public string Assets => Path.Combine(_root, "assets");

    private string Staging => Path.Combine(_root, ".assets-new");

    private string Retired => Path.Combine(_root, ".assets-old");

    /// <summary>Null when there is none, or none that this build of the packer can trust.</summary>
    private JsonNode? Record => field ??= ReadRecord();

    public static string PathOfArchive(string key) => $"data/{key}";

    /// <summary>Whether a pack deletes or replaces the file or folder at this full path.</summary>
    public bool Replaces(string path) => ((string[])[Assets, Staging, Retired])
        .Any(folder => path == folder || path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal));

    /// <summary>Puts back the previous package if a pack was killed while replacing it.</summary>
    public void Recover()
    {
        if (!Directory.Exists(Assets) && Directory.Exists(Retired))
        {
            Directory.Move(Retired, Assets);
        }
    }

    /// <summary>The result of the last pack, if that was of this very content and its files are all still there.</summary>
    public PackResult? UpToDate(string fingerprint) =>
        (string?)Record?["content"] == fingerprint && Record!["files"] is JsonObject files
        && files.All(file => SizeOf(file.Key) == (long?)file.Value!["size"])
            ? new PackResult((string)Record["code"]!, files.Count - 1, Rebuilt: 0, WasUpToDate: true)
            : null;

    /// <summary>The bytes of a file of the previous package, if it was made from the same source and is undamaged.</summary>
    public byte[]? Reuse(string path, string source)
    {
        JsonNode? known;
        lock (_reading)
        {
            known = Record?["files"]?[path]?.DeepClone();
        }

        byte[]? bytes = (string?)known?["source"] == source && SizeOf(path) >= 0 ? File.ReadAllBytes($"{Assets}/{path}") : null;
        return bytes is not null && Digest.Of(bytes) == (string?)known!["digest"] ? bytes : null;
    }

    /// <summary>Writes all files beside the previous package, and only then swaps the two.</summary>
    public void Replace(IEnumerable<PackageFile> files, string fingerprint, string packageCode)
    {
        if (Directory.Exists(Assets) && Directory.EnumerateFiles(Assets, "*", SearchOption.AllDirectories).Any()
            && !File.Exists(Path.Combine(Assets, RecordName)))
        {
            throw new ContentException($"{Assets}: this folder is not part of a package, and packing would replace it");
        }

        Delete(Staging);
        Delete(Retired);
        try
        {
            WriteStaging(files, fingerprint, packageCode);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // On a full disk the half-written copy would keep it full.
            Delete(Staging);
            throw;
        }

        if (Directory.Exists(Assets))
        {
            Directory.Move(Assets, Retired);
        }

        Directory.Move(Staging, Assets);
        Delete(Retired);
    }

    private static string Folder(string root)
    {
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        return File.Exists(folder) ? throw new ContentException($"{folder}: this is a file, and a package is a folder") : folder;
    }

    private void WriteStaging(IEnumerable<PackageFile> files, string fingerprint, string packageCode)
    {
        Directory.CreateDirectory(Path.Combine(Staging, PathOfArchive("")));
        JsonObject listed = [];
        foreach (PackageFile file in files)
        {
            File.WriteAllBytes(Path.Combine(Staging, file.Path), file.Bytes);
            listed[file.Path] =
                new JsonObject { ["source"] = file.Source, ["digest"] = Digest.Of(file.Bytes), ["size"] = file.Bytes.Length };
        }

        var record = new JsonObject { ["tool"] = Tool, ["content"] = fingerprint, ["code"] = packageCode, ["files"] = listed };
        File.WriteAllText(Path.Combine(Staging, RecordName), record.ToJsonString());
    }

    private static void Delete(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private long SizeOf(string path) => new FileInfo(Path.Combine(Assets, path)) is { Exists: true } file ? file.Length : -1;

    private JsonObject? ReadRecord()
    {
        try
        {
            var record = JsonNode.Parse(File.ReadAllBytes(Path.Combine(Assets, RecordName))) as JsonObject;
            return record is not null && IsRecord(record) && (string?)record["tool"] == Tool ? record : null;
        }
        catch (Exception fault) when (fault is IOException or JsonException)
        {
            return null;
        }
    }

    /// <summary>A damaged disk can leave good JSON of another shape, which is as untrustworthy as none.</summary>
    private static bool IsRecord(JsonObject record) =>
        Is<string>(record["tool"]) && Is<string>(record["content"]) && Is<string>(record["code"])
        && record["files"] is JsonObject files
        && files.All(file => file.Value is JsonObject made
            && Is<string>(made["source"]) && Is<string>(made["digest"]) && Is<long>(made["size"]));

    private static bool Is<T>(JsonNode? node) => node is JsonValue value && value.TryGetValue(out T? _);
}
