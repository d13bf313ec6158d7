namespace Tavik.Tween;

/// <summary>A number counting on a label.</summary>
public sealed class TweenJumpObj(TextGraphic text, double startVal, double targetVal, float time) : TweenObjectBase
{
    public static TweenJumpObj Create(TextGraphic text, double startVal, double targetVal, float time) =>
        new(text, startVal, targetVal, time) { gameObject = text.SceneObject };

    /// <summary>Puts a comma between groups of three digits, counted from the right.</summary>
    public static string GetJumpVal(string str)
    {
        int firstDigit = str.StartsWith('-') ? 1 : 0;
        for (int i = str.Length - 3; i > firstDigit; i -= 3)
        {
            str = str.Insert(i, ",");
        }

        return str;
    }

    public override bool Excute(float dt)
    {
        _dt += dt;
        text.Text = GetJumpVal(((long)(startVal + (targetVal - startVal) * Fraction(time))).ToString());
        return _dt >= time;
    }
}
