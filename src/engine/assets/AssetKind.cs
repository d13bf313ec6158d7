namespace Orvin.Engine;

/// <summary>One way to read files with certain extensions.</summary>
internal sealed record AssetKind(Type Type, Func<AssetFile, EngineObject> Read, string[] Extensions)
{
    /// <summary>
    /// Whether what it reads refers to nothing but its own bytes, so that a copy still in use serves a later reading of the same
    /// bytes: a template or a material could refer to assets that have been destroyed since.
    /// </summary>
    public bool StandsAlone { get; init; }

    /// <summary>Whether a file of this kind can turn out to be what is wanted.</summary>
    public bool MayGive(Type wanted) => wanted.IsAssignableFrom(Type) || Type.IsAssignableFrom(wanted);
}
