namespace Orvin.World;

/// <summary>A quad with animated texture coordinates.</summary>
public class MeshUV : QuadUVAnimator;
