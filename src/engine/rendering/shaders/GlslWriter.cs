using System.Text;

namespace Orvin.Engine;

/// <summary>What the engine adds to a pass when it is drawn in a special way.</summary>
[Flags]
internal enum ShaderVariant
{
    Plain = 0,

    /// <summary>Cut to a rectangle.</summary>
    Clipped = 1,

    /// <summary>Writes the stencil, so its transparent pixels must not count.</summary>
    Mask = 2,

    /// <summary>Has no alpha texture, so reading one, a third of what such a pixel costs, is left out.</summary>
    NoAlphaTexture = 4,
    All = Clipped | Mask | NoAlphaTexture,
}

/// <summary>Wraps the functions of a pass in the declarations and entry points that make a whole program.</summary>
internal static class GlslWriter
{
    private static readonly string Common = StockAssets.ReadText("common.glsl");
    private static readonly string VertexFrame = StockAssets.ReadText("vertex.glsl");
    private static readonly string FragmentFrame = StockAssets.ReadText("fragment.glsl");

    public static (string Vertex, string Fragment) Write(ShaderSource source, ShaderPass pass, ShaderVariant variant)
    {
        var head = new StringBuilder("#version 330 core\n");
        var slot = ShaderConstants.FirstProperty;
        foreach (var (name, kind, _) in source.Properties)
        {
            if (kind == ShaderPropertyKind.Texture)
            {
                head.AppendLine($"uniform sampler2D {name};");
                head.AppendLine($"#define {name}_tiling constants[{slot++}]");
                head.AppendLine($"#define {name}_texel constants[{slot++}].xy");
            }
            else
            {
                head.AppendLine($"#define {name} constants[{slot++}]{(kind == ShaderPropertyKind.Float ? ".x" : "")}");
            }
        }

        head.AppendLine($"uniform vec4 constants[{slot}];");
        head.AppendLine(variant.HasFlag(ShaderVariant.Clipped) ? "#define CLIPPED" : "");
        head.AppendLine(variant.HasFlag(ShaderVariant.Mask) ? "#define MASK" : "");
        head.Append(Common);
        head.AppendLine(variant.HasFlag(ShaderVariant.NoAlphaTexture) ? "#define splitAlpha(source, at) 1.0" : "");
        return (
            $"{head}{VertexFrame}{pass.Vertex ?? "void vertex(inout vec3 position) {}"}\n",
            $"{head}{FragmentFrame}{pass.Fragment}\n");
    }
}
