/*
 * Counts from _startVal to _targetVal and writes each step to the label as a whole number with
 * grouped digits.
 */
namespace Tavik.Tween;

/// <summary>A number counting on a label.</summary>
public sealed class TweenJumpObj : TweenObjectBase
{
    private readonly TextGraphic _text;
    private readonly double _startVal;
    private readonly double _targetVal;
    private readonly float _time;

    private TweenJumpObj(TextGraphic text, double startVal, double targetVal, float time)
    {
        (gameObject, _text) = (text.SceneObject, text);
        (_startVal, _targetVal, _time) = (startVal, targetVal, time);
    }

    public static TweenJumpObj Create(TextGraphic text, double startVal, double targetVal, float time) =>
        new(text, startVal, targetVal, time);

    /// <summary>Puts a comma between groups of three digits, counted from the right.</summary>
    public static string GetJumpVal(string str)
    {
        int firstDigit = str.StartsWith('-') ? 1 : 0;
        // Going from the right keeps the smaller indexes valid after each insertion. "-1234567"
        // gets commas at 5 and 2, giving "-1,234,567"; "-123" stops at once, since 1 is not beyond
        // the sign.
        for (int i = str.Length - 3; i > firstDigit; i -= 3)
        {
            str = str.Insert(i, ",");
        }

        return str;
    }

    public override bool Excute(float dt)
    {
        _dt += dt;
        // The cast drops the fraction towards zero, so 9.9 shows as 9 and -9.9 as -9.
        _text.Text = GetJumpVal(((long)(_startVal + (_targetVal - _startVal) * Fraction(_time))).ToString());
        return _dt >= _time;
    }
}
