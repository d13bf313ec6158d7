namespace Orvin.World;

/// <summary>Hides the intact model of an explosion.</summary>
public class Boom_Hide : ExplosionStep
{
    private protected override void ActOn(SceneObject piece) => piece.SetActive(false);
}
