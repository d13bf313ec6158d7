namespace Orvin.UI;

/// <summary>Words the label that tells what pulling a list past its end will do.</summary>
internal sealed class PullHint
{
    /// <summary>How far past its edge the content must be for letting go to load more.</summary>
    public const float ReleaseBorder = 50;

    public const string ReleaseKey = "common_text_084";
    public const string EndOfHistoryKey = "common_text_085";
    public const string SwipeUpKey = "common_text_089";

    private string? _key;
    private string? _text;

    /// <summary>Called at every step of a list, so the scripts are asked only when the label does not show the key yet.</summary>
    public void Show(TextGraphic? label, string key)
    {
        if (!label.IsAlive() || (key == _key && label.Text == _text))
        {
            return;
        }

        if (LuaHelper.CallLuaFunction(LuaEventDefine.GET_LANG, key) is string { Length: > 0 } text)
        {
            label.Text = text;
            (_key, _text) = (key, label.Text);
        }
    }

    /// <summary>Has the next text looked up afresh, in case the language has changed.</summary>
    public void Forget() => _key = null;
}
