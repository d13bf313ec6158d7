namespace Orvin.Engine;

/// <summary>
/// The assets that ship inside the package and need no archive opened: the content's <c>resources</c> folder, its scenes, and
/// their own copies of whatever these refer to.
/// </summary>
public static class BuiltInResources
{
    /// <summary>The name of the archive that holds them, in the package's asset folder.</summary>
    public const string ArchiveName = "built-in";

    public const string Folder = "resources/";

    /// <param name="path">The path below the <c>resources</c> folder; the extension may be left out.</param>
    public static EngineObject? Load(string path, Type? type = null) =>
        AssetLibrary.Current.BuiltIn?.LoadByPath(Folder + path, type ?? typeof(EngineObject))
        ?? AssetKinds.FindStock(path, type ?? typeof(EngineObject));

    public static T? Load<T>(string path)
        where T : EngineObject => (T?)Load(path, typeof(T));

    public static LoadRequest<EngineObject> LoadAsync(string path, Type? type = null) =>
        LoadRequest<EngineObject>.Deferred(() => Load(path, type));
}
