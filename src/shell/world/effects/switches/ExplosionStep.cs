namespace Orvin.World;

/// <summary>One step of an explosion: kept disabled in the template, it acts once on its objects when first enabled.</summary>
public abstract class ExplosionStep : ScriptedBehaviour
{
    public SceneObject?[] Plays = [];

    protected override void OnFirstFrame()
    {
        foreach (var piece in Plays)
        {
            if (piece.IsAlive())
            {
                ActOn(piece);
            }
        }
    }

    private protected abstract void ActOn(SceneObject piece);
}
