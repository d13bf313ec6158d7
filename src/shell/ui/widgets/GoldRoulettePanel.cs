namespace Orvin.UI;

/// <summary>A prize wheel whose prize icons stay upright while it turns.</summary>
public sealed class GoldRoulettePanel : ScriptedBehaviour
{
    public Transform[] m_Awards = [];

    /// <summary>The parts that <see cref="SetRotateY"/> turns.</summary>
    public Transform[] m_Son = [];

    public void SetRotateY(float angle)
    {
        foreach (Transform part in m_Son)
        {
            part.LocalEulerAngles = part.LocalEulerAngles with { Y = angle };
        }
    }

    protected override void OnAfterFrame()
    {
        Vector3 upright = -Transform.LocalEulerAngles;
        foreach (Transform award in m_Awards)
        {
            award.LocalEulerAngles = upright;
        }
    }
}
