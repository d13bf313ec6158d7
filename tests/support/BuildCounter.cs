using Orvin.Engine.UI;

namespace Orvin.Testing;

/// <summary>Counts how often the graphic on its object builds its mesh.</summary>
public sealed class BuildCounter : MeshEffect
{
    public int Builds { get; private set; }

    public bool Fails { get; set; }

    public override void ModifyMesh(VertexBuilder mesh) => Builds += Fails ? throw new InvalidOperationException() : 1;
}
