namespace Orvin.Engine;

/// <summary>A list of shaders to compile ahead of their first use.</summary>
public sealed class ShaderVariantCollection : EngineObject
{
    [Saved]
    public List<Shader?> Shaders { get; set; } = [];

    public bool IsWarmedUp { get; private set; }

    public void WarmUp()
    {
        Shaders.ForEach(shader => shader?.WarmUp());
        IsWarmedUp = true;
    }
}
