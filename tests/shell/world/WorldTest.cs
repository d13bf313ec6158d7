namespace Orvin.Shell.Tests;

/// <summary>The base of the world map's tests: a headless game, and objects made from template text.</summary>
public abstract class WorldTest : IDisposable
{
    protected HeadlessGame Game { get; } = new();

    public void Dispose() => Game.Dispose();

    protected static T Spawn<T>(string json, params (string, EngineObject)[] assets)
        where T : Component => AssetText.Spawn(json, null, assets).GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>A lit material under its name, as a template's text refers to it.</summary>
    protected static (string, EngineObject) Paint(string name) => (name, new Material(Material.DefaultLit) { Name = name });

    protected static Mesh MeshOf(Component owner) =>
        owner.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.SharedMesh!;

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        AssertNear(expected.WithZ(0), actual.WithZ(0), tolerance);
}
