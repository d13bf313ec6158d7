namespace Orvin.World;

/// <summary>Steps every <see cref="FishAnimation"/> that was active under it when it was created.</summary>
public class FishAnimationManager : ScriptedBehaviour
{
    private FishAnimation[] items = [];

    protected override void OnCreated() => items = GetComponentsInChildren<FishAnimation>();

    protected override void OnFrame()
    {
        foreach (FishAnimation item in items)
        {
            item.Run();
        }
    }
}
