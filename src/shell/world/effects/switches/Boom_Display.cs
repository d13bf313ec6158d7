namespace Orvin.World;

/// <summary>Shows the debris of an explosion.</summary>
public class Boom_Display : ExplosionStep
{
    private protected override void ActOn(SceneObject piece) => piece.SetActive(true);
}
