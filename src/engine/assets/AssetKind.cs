namespace Orvin.Engine;

/// <summary>One way to read files with certain extensions.</summary>
internal sealed record AssetKind(Type Type, Func<AssetFile, EngineObject> Read, string[] Extensions)
{
    /// <summary>Whether a file of this kind can turn out to be what is wanted.</summary>
    public bool MayGive(Type wanted) => wanted.IsAssignableFrom(Type) || Type.IsAssignableFrom(wanted);
}
