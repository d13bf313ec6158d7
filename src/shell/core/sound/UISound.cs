namespace Orvin.Core;

/// <summary>Plays an effect when the button on the same object is clicked.</summary>
public sealed class UISound : ScriptedBehaviour
{
    public string m_soundName = "city_click";
    public Trigger trigger = Trigger.OnClick;

    /// <summary>What sets the sound off.</summary>
    public enum Trigger
    {
        OnClick = 0,
    }

    // Templates may carry these two; effects play at the player's own volume and at their own pitch.
    [Saved]
    private float volume { get; set; } = 1;

    [Saved]
    private float pitch { get; set; } = 1;

    public void SetSound(string soundName) => m_soundName = soundName;

    public void OnClick() => SoundManager.Instance.PlayEffect(m_soundName);

    protected override void OnFirstFrame()
    {
        if (trigger == Trigger.OnClick)
        {
            GetComponent<Button>()?.OnClick.AddListener(OnClick);
        }
    }
}
