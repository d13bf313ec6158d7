namespace Orvin.UI;

/// <summary>Catches the pointer over its rectangle and draws nothing.</summary>
public class EmptyRaycast : MaskableGraphic
{
    /// <summary>The mask on this object, to which the graphic then leaves the stencil.</summary>
    [Saved]
    public Mask? CachedMask { get; set; }

    public override Material GetModifiedMaterial(Material baseMaterial) => UseStencil(baseMaterial, CachedMask.IsAlive());

    protected override void BuildMesh(VertexBuilder mesh) => mesh.Clear();
}
