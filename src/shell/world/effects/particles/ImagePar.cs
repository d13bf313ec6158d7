namespace Orvin.World;

/// <summary>An emitter of UI images that may fly anywhere.</summary>
public class ImagePar : ImageEmitter;
