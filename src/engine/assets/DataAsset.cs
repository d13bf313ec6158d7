namespace Orvin.Engine;

/// <summary>Base of assets that are only data. An <c>.asset</c> file names the class and sets its saved members.</summary>
public abstract class DataAsset : EngineObject;
