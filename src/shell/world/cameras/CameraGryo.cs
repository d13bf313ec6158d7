namespace Orvin.World;

/// <summary>Leans its object a little with the device.</summary>
public class CameraGryo : ScriptedBehaviour
{
    private const float Factor = 0.05f;

    /// <summary>Degrees for each unit of acceleration.</summary>
    private const float MAX_ANGLE = 20;

    private Quaternion m_initRotation;

    protected override void OnFirstFrame() => m_initRotation = Transform.LocalRotation;

    protected override void OnFrame()
    {
        Vector3 tilt = Input.Acceleration * -MAX_ANGLE;
        Transform.LocalRotation = Quaternion.Slerp(m_initRotation, Quaternion.FromEuler(tilt.Y, tilt.X, 0), Factor);
    }
}
