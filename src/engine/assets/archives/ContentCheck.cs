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
                EngineObject? asset = archive.Read(entry, kind.Type);
                if (asset is AnimationClip clip)
                {
                    CheckTargets(entry, clip);
                }
                else if (asset is AnimatorController controller)
                {
                    CheckNames(entry, controller);
                }
                else if (asset is Texture texture)
                {
                    CheckDecodes(entry, texture);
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

    /// <summary>The game decodes a picture when it first draws it, and would find too late one that does not decode.</summary>
    private static void CheckDecodes(ArchiveEntry entry, Texture texture)
    {
        try
        {
            texture.TakeDecoded(throwFault: true);
        }
        catch (InvalidDataException fault)
        {
            throw new ContentException($"{entry.File}: {fault.Message}", fault);
        }
    }

    /// <summary>A transition to a state or on a parameter that is not there would never be taken, and said so nowhere.</summary>
    private static void CheckNames(ArchiveEntry entry, AnimatorController controller)
    {
        HashSet<string> states = [.. controller.States.Select(state => state.Name)];
        HashSet<string> parameters = [.. controller.Parameters.Select(parameter => parameter.Name)];
        string? fault = controller.States.SelectMany(state => state.Behaviours)
            .Where(name => TypeNames.Find(name)?.IsAssignableTo(typeof(StateBehaviour)) != true)
            .Select(name => $"there is no state behaviour \"{name}\"")
            .Concat(controller.Transitions.SelectMany(rule => (string?[])[rule.From, rule.To])
                .Where(name => name is not null && !states.Contains(name))
                .Select(name => $"there is no state \"{name}\""))
            .Concat(controller.Transitions.Select(rule => rule.When)
                .Where(name => name is not null && !parameters.Contains(name))
                .Select(name => $"there is no parameter \"{name}\""))
            .FirstOrDefault();
        if (fault is not null)
        {
            throw new ContentException($"{entry.File}: {fault}");
        }
    }

    /// <summary>A place in one file that names another.</summary>
    public sealed record Reference(ArchiveEntry From, DataNode Place, ArchiveEntry To);
}
