/*
 * Turns driver queries into the feature flags and memory size that OpenGLDevice publishes once, at
 * construction. Both methods need a current context.
 */
using Silk.NET.OpenGL;

namespace Orvin.Desktop;

/// <summary>Asks the driver what it offers beyond OpenGL 3.3.</summary>
internal static class OpenGLAbilities
{
    /// <summary>
    /// Reported without asking the driver; only the features added in ReadFeatures depend on an
    /// extension.
    /// </summary>
    private const GraphicsFeatures Core = GraphicsFeatures.AnyTextureSize | GraphicsFeatures.VolumeTextures
        | GraphicsFeatures.TextureArrays | GraphicsFeatures.ShadowComparison | GraphicsFeatures.DepthSampling
        | GraphicsFeatures.CubeTargets | GraphicsFeatures.Instancing;

    private const GLEnum DedicatedKilobytes = (GLEnum)0x9047;

    public static GraphicsFeatures ReadFeatures(GL gl)
    {
        return Core
            | With("GL_ARB_copy_image", GraphicsFeatures.TextureCopies)
            | With("GL_ARB_sparse_texture", GraphicsFeatures.SparseTextures)
            | With("GL_ARB_texture_cube_map_array", GraphicsFeatures.CubeArrays)
            | With("GL_ARB_compute_shader", GraphicsFeatures.ComputeShaders);

        // A missing extension contributes no flags, so the combined set stays as it was.
        GraphicsFeatures With(string extension, GraphicsFeatures feature) => gl.IsExtensionPresent(extension) ? feature : default;
    }

    /// <summary>
    /// Whole megabytes, rounded down: 8388608 kilobytes give 8192. Null means that the driver lacks
    /// the extension or reports nothing above zero.
    /// </summary>
    public static int? ReadMemory(GL gl) =>
        gl.IsExtensionPresent("GL_NVX_gpu_memory_info") && gl.GetInteger(DedicatedKilobytes) is > 0 and int kilobytes
            ? kilobytes / 1024
            : null;
}
