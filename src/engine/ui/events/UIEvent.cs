namespace Orvin.Engine.UI;

/// <summary>
/// What the event system hands to a handler; on its own, the record of the selection events. A handler that does not read
/// it takes null too, so that scripts, which cannot make one, can call it.
/// </summary>
public class UIEvent
{
    /// <summary>
    /// Set by a handler of the selected object that has consumed this frame's keys, so that they do not navigate.
    /// </summary>
    public bool Used { get; set; }
}
