namespace Orvin.Diagnostics;

/// <summary>Trials of Arabic shaping and of the runtime's character classes.</summary>
public sealed class Test : ScriptedBehaviour
{
    private const string TestText = "وى1";

    public string test22 = "الله";
    public TextGraphic? t;

    /// <summary>Logs, for each of a set of signs, whether it counts as punctuation.</summary>
    public void 符号测试()
    {
        foreach (char sign in """+-*/%|!@#$%^&_=~`\|;:'".{}[]<>≥≤""")
        {
            Log.Info($"{sign}{char.IsPunctuation(sign)}");
        }
    }

    // The shaper only has to survive the text; the label shows it unshaped.
    protected override void OnFirstFrame()
    {
        ArabicFixerTool.FixLine(TestText);
        t = GetComponent<TextGraphic>();
        t?.Text = TestText;
    }
}
