namespace Orvin.World;

/// <summary>Puts the bodies below it to sleep some time after its first frame.</summary>
public class BoomStatic : ScriptedBehaviour
{
    public float SleepTime = 3;

    private RigidBody[] rigidBodys = [];

    public void SleepAllRigidBodys()
    {
        foreach (var body in rigidBodys)
        {
            if (body.IsAlive())
            {
                body.Sleep();
            }
        }
    }

    protected override void OnCreated() => rigidBodys = GetComponentsInChildren<RigidBody>();

    protected override void OnFirstFrame() => CallAfter(SleepTime, SleepAllRigidBodys);
}
