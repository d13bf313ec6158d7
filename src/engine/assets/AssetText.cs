using System.Text;

namespace Orvin.Engine;

/// <summary>
/// Makes templates and assets from JSON that is not in a package. A fault throws <see cref="ContentException"/>.
/// </summary>
public static class AssetText
{
    /// <summary>Reads a template, which stays outside the scene until it is copied.</summary>
    /// <param name="assets">What the paths in the text stand for, beside the assets of the open archives.</param>
    public static SceneObject Template(string json, params (string Path, EngineObject Asset)[] assets) =>
        Read("text.template", json, assets, TemplateReader.Read);

    /// <summary>Reads a template and puts it into the scene.</summary>
    public static SceneObject Spawn(string json, Transform? parent = null, params (string Path, EngineObject Asset)[] assets)
    {
        SceneObject template = Template(json, assets);
        SceneObject copy = EngineObject.Copy(template, parent);
        EngineObject.DestroyNow(template);
        return copy;
    }

    /// <summary>Sets the saved members of an object.</summary>
    public static T Fill<T>(T target, string json, string fileName = "text", params (string Path, EngineObject Asset)[] assets)
        where T : class => Read(fileName, json, assets, file => file.Fill(target));

    private static T Read<T>(string fileName, string json, (string Path, EngineObject Asset)[] assets, Func<AssetFile, T> read)
    {
        AssetLibrary library = AssetLibrary.Current;
        LoadedAsset[] lent = Array.ConvertAll(assets, each => new LoadedAsset(each.Path) { Asset = each.Asset });
        var entry = new ArchiveEntry(fileName, Encoding.UTF8.GetBytes(json));
        var archive = new Archive(fileName, [], library);
        library.Loaded.AddRange(lent);
        try
        {
            return read(new AssetFile(entry, archive));
        }
        finally
        {
            library.Loaded.RemoveAll(lent.Contains);
            archive.Close(destroyAssets: false);
        }
    }
}
