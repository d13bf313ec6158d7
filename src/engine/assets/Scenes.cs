namespace Orvin.Engine;

/// <summary>Loads the package's scenes by name. A scene is a template whose children become the roots of the world.</summary>
public static class Scenes
{
    public const string Folder = "scenes/";
    public const string Extension = ".scene";

    /// <summary>The scene that the program starts with.</summary>
    public const string Boot = "boot";

    /// <summary>The name of the scene last loaded; empty when there is none.</summary>
    public static string Current => PerRun<State>.Value.Current;

    /// <summary>
    /// Destroys everything that is not kept across scenes and brings in the named scene. False, with an error logged and nothing
    /// destroyed, when it is missing or cannot be read.
    /// </summary>
    public static bool Load(string name)
    {
        if (!Exists(name) || AssetLibrary.Current.BuiltIn!.LoadByPath(PathOf(name), typeof(SceneObject)) is not SceneObject scene)
        {
            return false;
        }

        SceneGraph.Current.Clear();
        PerRun<State>.Value.Current = name;
        new Copier().CopyTree(scene).DissolveIntoScene();
        return true;
    }

    /// <summary>
    /// Loads the scene at the start of the next frame. Null, with an error logged, when there is no such scene.
    /// </summary>
    public static LoadRequest<bool>? LoadAsync(string name) => Exists(name) ? LoadRequest<bool>.Deferred(() => Load(name)) : null;

    /// <summary>Empties the world, but for what is kept across scenes, if the named scene is the current one.</summary>
    public static bool Unload(string name)
    {
        if (name.Length == 0 || !name.Equals(Current, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        PerRun<State>.Value.Current = "";
        SceneGraph.Current.Clear();
        return true;
    }

    public static LoadRequest<bool> UnloadAsync(string name) => LoadRequest<bool>.Deferred(() => Unload(name));

    private static string PathOf(string name) => Folder + name + Extension;

    private static bool Exists(string name)
    {
        bool exists = AssetLibrary.Current.BuiltIn?.At(PathOf(name)).Any() == true;
        if (!exists)
        {
            Log.Error($"The package has no scene \"{name}\".");
        }

        return exists;
    }

    private sealed class State
    {
        public string Current { get; set; } = "";
    }
}
