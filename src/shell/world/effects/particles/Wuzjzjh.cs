namespace Orvin.World;

/// <summary>Steps every <see cref="jzjh"/> below it; twice in the first frame.</summary>
public class Wuzjzjh : ParticleManager<jzjh>
{
    protected override void OnFirstFrame()
    {
        Collect();
        OnFrame();
    }
}
