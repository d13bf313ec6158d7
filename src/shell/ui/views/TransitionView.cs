namespace Orvin.UI;

/// <summary>The loading screen: a turning image and a tip. It loads at once, so it is there for the very first frame.</summary>
public class TransitionView : ViewBase
{
    /// <summary>Degrees per second of real time.</summary>
    private const float ms_speed = 180;

    private float m_rotation = 360;
    private Image? m_prepare;
    private TextGraphic? m_txtMessage;

    public override bool UseAysncLoad => false;

    /// <summary>Asks the scripts for a new tip.</summary>
    public void RefreshTips() => m_txtMessage?.Text = LuaManager.Registered?.CallFunc("GetGameTips") as string ?? "";

    public override void AddViewInner() => UIManager.Instance.AddViewInner(this, Config.Instance.MainUI.SceneObject);

    protected override void DoLoaded()
    {
        m_prepare = GetWidget<Image>("Prepare");
        m_txtMessage = GetWidget<TextGraphic>("TxtMessage");
    }

    protected override void DoOpen() => RefreshTips();

    protected override void OnFrame()
    {
        if (m_prepare.IsAlive())
        {
            m_rotation -= Time.UnscaledFrameTime * ms_speed;
            m_rotation += m_rotation < 0 ? 360 : 0;
            m_prepare.Transform.EulerAngles = m_prepare.Transform.EulerAngles with { Z = m_rotation };
        }
    }
}
