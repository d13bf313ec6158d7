namespace Orvin.World;

/// <summary>Hands the pieces of an explosion over to physics.</summary>
public class Boom_Boom : ExplosionStep
{
    private protected override void ActOn(SceneObject piece) => piece.GetComponent<RigidBody>()?.IsKinematic = false;
}
