namespace Orvin.Engine;

/// <summary>A value that a material can give its shader, and what it is until then. An unset texture is white.</summary>
public readonly record struct ShaderProperty(string Name, ShaderPropertyKind Kind, Vector4 Default);

/// <summary>The type of a <see cref="ShaderProperty"/>.</summary>
public enum ShaderPropertyKind
{
    Float,
    Colour,
    Vector,
    Texture,
}
