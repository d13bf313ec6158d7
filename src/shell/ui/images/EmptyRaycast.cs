namespace Orvin.UI;

/// <summary>Catches the pointer over its rectangle and draws nothing.</summary>
public class EmptyRaycast : MaskableGraphic
{
    [Saved]
    private Mask? m_Mask;

    /// <summary>The mask on this object, to which the graphic then leaves the stencil.</summary>
    public Mask? CachedMask { get => m_Mask; set => m_Mask = value; }

    public override Material GetModifiedMaterial(Material baseMaterial) => UseStencil(baseMaterial, CachedMask.IsAlive());

    protected override void BuildMesh(VertexBuilder mesh) => mesh.Clear();
}
