namespace Orvin.Engine;

/// <summary>The one place where archives hold an asset, so that <see cref="UnusedAssets"/> can have them let go.</summary>
internal sealed class LoadedAsset(string file)
{
    public string File => file;

    public EngineObject? Asset { get; set; }

    /// <summary>Set while the file is being read, when a reference back to it would never end.</summary>
    public bool IsBeingRead { get; set; }
}
