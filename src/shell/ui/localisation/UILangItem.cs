namespace Orvin.UI;

/// <summary>Gives the label on its object the text that the scripts hold for a key in the current language.</summary>
public class UILangItem : ScriptedBehaviour
{
    public string key = "";

    public delegate string? GetLangFunc(string key);

    /// <summary>The lookup, which the view registry installs.</summary>
    public static GetLangFunc? onGetLang
    {
        get => PerRun<Lookup>.Value.Function;
        set => PerRun<Lookup>.Value.Function = value;
    }

    /// <summary>Looks the key up again. Without an answer, the label keeps what it shows.</summary>
    public void SetText()
    {
        if (!string.IsNullOrEmpty(key) && onGetLang?.Invoke(key) is { Length: > 0 } text)
        {
            GetComponent<TextGraphic>()?.Text = text;
        }
    }

    protected override void OnCreated() => SetText();

    private sealed class Lookup
    {
        public GetLangFunc? Function { get; set; }
    }
}
