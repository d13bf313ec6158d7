namespace Orvin.Engine.UI;

/// <summary>A component that rewrites the vertices of the graphic on its object each time they are built.</summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexBuilder mesh);
}
