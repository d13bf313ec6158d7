namespace Orvin.Engine;

/// <summary>The engine's only hold on an asset read from an archive, which <see cref="UnusedAssets"/> can therefore let go.</summary>
internal sealed class LoadedAsset(string file)
{
    public string File => file;

    public EngineObject? Asset { get; set; }

    /// <summary>Set while the file is being read, when a reference back to it would never end.</summary>
    public bool IsBeingRead { get; set; }
}
