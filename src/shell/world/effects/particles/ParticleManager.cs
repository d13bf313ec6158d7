namespace Orvin.World;

/// <summary>Steps the mesh particles that were on its object and its active descendants when it collected them.</summary>
public abstract class ParticleManager<T> : ScriptedBehaviour
    where T : Component, IStepped
{
    private T[] items = [];

    protected override void OnFrame()
    {
        foreach (var item in items)
        {
            if (item.IsAlive())
            {
                item.Step();
            }
        }
    }

    private protected void Collect() => items = GetComponentsInChildren<T>();
}
