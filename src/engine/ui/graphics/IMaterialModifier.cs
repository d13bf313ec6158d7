namespace Orvin.Engine.UI;

/// <summary>A component that has a say in the material with which the graphic on its object is drawn.</summary>
public interface IMaterialModifier
{
    Material GetModifiedMaterial(Material baseMaterial);
}
