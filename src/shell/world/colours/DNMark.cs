namespace Orvin.World;

/// <summary>Names a renderer's day materials, slot by slot, for a <see cref="DNSwitch"/>.</summary>
public class DNMark : ScriptedBehaviour
{
    public Renderer? render;
    public List<string> materialNames = [];
}
