namespace Orvin.Diagnostics;

/// <summary>The error panel of test and inner builds. It holds on to the first error until the player closes it.</summary>
public sealed class ErrorView : ScriptedBehaviour
{
    private TextGraphic? m_content;
    private Button? m_button;

    public void Init()
    {
        m_content = Transform.Find("Panel/TxtContent")?.GetComponent<TextGraphic>();
        m_button = Transform.Find("Panel/Bottom/BtnBack")?.GetComponent<Button>();
        m_button?.OnClick.AddListener(() => SceneObject.Active = false);
    }

    public void SetContent(string text)
    {
        if (!SceneObject.Active)
        {
            m_content?.Text = text;
            SceneObject.Active = true;
        }
    }
}
