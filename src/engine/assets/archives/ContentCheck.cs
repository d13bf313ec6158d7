namespace Orvin.Engine;

/// <summary>Reads a set of files exactly as the game would, to learn their faults and which of them refer to which.</summary>
public sealed class ContentCheck
{
    private readonly List<string> _faults = [];
    private readonly List<Reference> _references = [];

    /// <summary>Checks the files among themselves; what the game has open plays no part, and nothing read is kept.</summary>
    public ContentCheck(IEnumerable<ArchiveEntry> files, Action<ArchiveEntry>? onFile = null)
    {
        var library = new AssetLibrary(() => null);
        library.Followed += (from, place, to) => _references.Add(new Reference(from, place, to));
        var archive = new Archive("content", [.. files], library);
        try
        {
            foreach (ArchiveEntry entry in archive.Entries)
            {
                onFile?.Invoke(entry);
                Read(archive, entry);
            }
        }
        finally
        {
            archive.Close(destroyAssets: true);
        }
    }

    /// <summary>One message for each fault, naming its file.</summary>
    public IReadOnlyList<string> Faults => _faults;

    public IReadOnlyList<Reference> References => _references;

    /// <summary>Whether files with this extension are assets.</summary>
    public static bool IsAsset(string extension) => AssetKinds.Find(extension, typeof(EngineObject)) is not null;

    private void Read(Archive archive, ArchiveEntry entry)
    {
        try
        {
            foreach (AssetKind kind in AssetKinds.Of(entry.Extension))
            {
                if (archive.Read(entry, kind.Type) is AnimationClip clip)
                {
                    CheckTargets(entry, clip);
                }
            }
        }
        catch (ContentException fault)
        {
            // A faulty file fails everything that refers to it, always with the same words.
            if (!_faults.Contains(fault.Message))
            {
                _faults.Add(fault.Message);
            }
        }
    }

    /// <summary>
    /// Which object a track drives is known only when the clip plays, but a component or member that nothing has is known now.
    /// </summary>
    private static void CheckTargets(ArchiveEntry entry, AnimationClip clip)
    {
        foreach (AnimationTrack track in clip.Tracks)
        {
            try
            {
                MemberAccess.Of(track.Target);
            }
            catch (ArgumentException fault)
            {
                throw new ContentException($"{entry.File}: a track cannot animate \"{track.Target}\": {fault.Message}");
            }
        }
    }

    /// <summary>A place in one file that names another.</summary>
    public sealed record Reference(ArchiveEntry From, DataNode Place, ArchiveEntry To);
}
