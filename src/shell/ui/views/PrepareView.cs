namespace Orvin.UI;

/// <summary>A plain spinner: the whole view turns clockwise once in each second of real time.</summary>
public class PrepareView : ViewBase
{
    private const float m_Angles = 360;
    private const float m_TotalTime = 1;

    private float m_DeltaTime;
    private Vector3 m_RotateEuler;

    protected override void OnCreated() => m_RotateEuler = Transform.EulerAngles;

    protected override void OnFrame()
    {
        m_DeltaTime += Time.UnscaledFrameTime;
        m_DeltaTime -= m_DeltaTime > m_TotalTime ? m_TotalTime : 0;
        m_RotateEuler.Z = MathFunctions.Lerp(m_Angles, 0, m_DeltaTime / m_TotalTime);
        Transform.EulerAngles = m_RotateEuler;
    }
}
