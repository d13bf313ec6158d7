namespace Orvin.Diagnostics;

/// <summary>Moves a camera over the ground by the input axes.</summary>
public sealed class TestCamera : ScriptedBehaviour
{
    /// <summary>In units a second.</summary>
    public float Speed;
    public Camera? m_Camera;

    protected override void OnFrame()
    {
        var direction = new Vector3(Input.HorizontalAxis, 0, Input.VerticalAxis);
        if (direction != default && m_Camera.IsAlive())
        {
            m_Camera.Transform.Position += direction * Speed * Time.FrameTime;
        }
    }
}
