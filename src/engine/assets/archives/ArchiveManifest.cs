namespace Orvin.Engine;

/// <summary>The list of a package's archives, with the archives that each one refers to directly.</summary>
public sealed class ArchiveManifest : DataAsset
{
    [Saved]
    private readonly Dictionary<string, string[]> _archives = [];

    public string[] AllArchives => [.. _archives.Keys];

    public IReadOnlyList<string> GetDirectDependencies(string archive) => _archives.GetValueOrDefault(archive) ?? [];
}
