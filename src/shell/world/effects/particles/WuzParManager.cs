namespace Orvin.World;

/// <summary>Steps every <see cref="WuzPar"/> below it.</summary>
public class WuzParManager : ParticleManager<WuzPar>
{
    protected override void OnCreated() => Collect();
}
