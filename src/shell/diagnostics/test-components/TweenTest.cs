namespace Orvin.Diagnostics;

/// <summary>Sets a transform spinning and bobbing like a crystal.</summary>
public sealed class TweenTest : ScriptedBehaviour
{
    public Transform? tr;

    protected override void OnFirstFrame()
    {
        if (tr.IsAlive())
        {
            TavikTween.CrystalTween(tr, rotateYSpeed: 30, targetPosY: 5, time: 2);
        }
    }
}
