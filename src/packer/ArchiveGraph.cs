namespace Orvin.Packer;

/// <summary>Turns the references between files into dependencies between archives.</summary>
internal sealed class ArchiveGraph
{
    private readonly Dictionary<string, string> _keyOfFile = [];
    private readonly ILookup<string, ContentCheck.Reference> _referencesFrom;
    private readonly IDictionary<string, List<ArchiveEntry>> _archives;

    public ArchiveGraph(IDictionary<string, List<ArchiveEntry>> archives, IEnumerable<ContentCheck.Reference> references)
    {
        _archives = archives;
        _referencesFrom = references.ToLookup(reference => reference.From.File);
        foreach ((string key, List<ArchiveEntry> entries) in archives)
        {
            entries.ForEach(entry => _keyOfFile[entry.File] = key);
        }
    }

    /// <summary>The direct dependencies of every archive but the built-in one, which is always open.</summary>
    /// <exception cref="ContentException">Archives depend on each other in a cycle.</exception>
    public SortedDictionary<string, SortedSet<string>> Dependencies()
    {
        var found = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (string key in _archives.Keys.Where(key => key != BuiltInResources.ArchiveName))
        {
            Visit(key, [], found);
        }

        return found;
    }

    /// <summary>
    /// The built-in files and all that they refer to, however indirectly, since they load with no other archive open.
    /// </summary>
    public List<ArchiveEntry> BuiltInFiles()
    {
        List<ArchiveEntry> files = [.. _archives[BuiltInResources.ArchiveName]];
        HashSet<string> taken = [.. files.Select(file => file.File)];
        for (int i = 0; i < files.Count; i++)
        {
            files.AddRange(_referencesFrom[files[i].File].Select(reference => reference.To).Where(file => taken.Add(file.File)));
        }

        return files;
    }

    private void Visit(string key, List<string> trail, SortedDictionary<string, SortedSet<string>> found)
    {
        if (found.ContainsKey(key))
        {
            return;
        }

        trail.Add(key);
        var dependencies = new SortedSet<string>(StringComparer.Ordinal);
        foreach (ContentCheck.Reference reference in _archives[key].SelectMany(entry => _referencesFrom[entry.File]))
        {
            string other = _keyOfFile[reference.To.File];
            if (other == key || other == BuiltInResources.ArchiveName || !dependencies.Add(other))
            {
                continue;
            }

            if (trail.IndexOf(other) is >= 0 and int start)
            {
                throw reference.Place.Error(
                    $"dependency cycle between archives: {string.Join(" -> ", [.. trail[start..], other])}");
            }

            Visit(other, trail, found);
        }

        trail.Remove(key);
        found[key] = dependencies;
    }
}
