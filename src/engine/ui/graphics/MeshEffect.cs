namespace Orvin.Engine.UI;

/// <summary>Base of the mesh modifiers: has the graphic rebuilt when the effect is switched on or off.</summary>
public abstract class MeshEffect : UIBehaviour, IMeshModifier
{
    public abstract void ModifyMesh(VertexBuilder mesh);

    protected override void OnEnabled() => SetVerticesDirty();

    protected override void OnDisabled() => SetVerticesDirty();

    /// <summary>Call after a setting of the effect has changed.</summary>
    protected void SetVerticesDirty() => GetComponent<Graphic>()?.SetVerticesDirty();
}
