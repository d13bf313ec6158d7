using System.Text;

namespace Orvin.Engine;

/// <summary>A file on its way to becoming an asset: what the reader of an <see cref="AssetKind"/> is given.</summary>
internal sealed class AssetFile(ArchiveEntry entry, Archive archive)
{
    public string Name => entry.Name;

    public byte[] Bytes => entry.Bytes;

    public string Text => Encoding.UTF8.GetString(entry.Bytes).TrimStart('\uFEFF');

    public DataNode Json => field ??= DataNode.Parse(entry.File, entry.Bytes);

    private ValueReader Values => new(Resolve);

    /// <summary>Reads the file's JSON into the saved members of an object.</summary>
    public T Fill<T>(T target)
        where T : class
    {
        Values.Fill(target, Json);
        return target;
    }

    /// <summary>Reads an asset that names its own class under "type".</summary>
    public EngineObject ReadTyped()
    {
        DataNode name = Json["type"] ?? throw Json.Error("an asset needs a \"type\"");
        Type type = TypeNames.Require<EngineObject>(name.AsText(), "asset type", name);
        if (type.IsAssignableTo(typeof(Component)) || type == typeof(SceneObject) || !SavedType.Of(type).CanBeCreated)
        {
            throw name.Error($"a {type.Name} cannot be written as an asset");
        }

        var asset = (EngineObject)SavedType.Of(type).Create();
        Values.Fill(asset, Json, except: "type");
        return asset;
    }

    /// <summary>The settings that the packer stored beside the bytes.</summary>
    public T ReadSettings<T>()
        where T : class, new() =>
        entry.Settings is null ? new T() : DataNode.Parse(entry.File, Encoding.UTF8.GetBytes(entry.Settings)).Fill(new T());

    /// <summary>The same file read as another kind: the texture under a picture's sprite.</summary>
    public T As<T>()
        where T : EngineObject => (T)archive.Read(entry, typeof(T))!;

    public EngineObject Resolve(DataNode reference, Type type) => archive.Library.Resolve(archive, entry, reference, type);
}
