namespace Orvin.Engine;

/// <summary>What a graphics device can do, whether or not the engine makes use of it.</summary>
[Flags]
public enum GraphicsFeatures
{
    None = 0,
    AnyTextureSize = 1 << 0,
    TextureCopies = 1 << 1,
    SparseTextures = 1 << 2,
    VolumeTextures = 1 << 3,
    TextureArrays = 1 << 4,
    ShadowComparison = 1 << 5,
    DepthSampling = 1 << 6,
    CubeTargets = 1 << 7,
    CubeArrays = 1 << 8,
    ComputeShaders = 1 << 9,
    Instancing = 1 << 10,
}
