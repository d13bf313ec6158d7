namespace Orvin.Engine;

/// <summary>
/// Turns touches into taps, drags, swipes and pinches. The mouse is one finger and its wheel pinches. Fingers that come down
/// on the UI are not followed.
/// </summary>
public static class GestureRecogniser
{
    /// <summary>Switching it off ends the gestures under way as cancelled.</summary>
    public static bool Enabled
    {
        get => Tracker.Enabled;
        set => Tracker.Enabled = value;
    }

    public static bool PinchEnabled
    {
        get => Tracker.PinchEnabled;
        set => Tracker.PinchEnabled = value;
    }

    private static GestureTracker Tracker => PerRun<GestureTracker>.Value;

    public static void Subscribe(GestureEvent kind, GestureHandler handler) => Tracker.Handlers[(int)kind] += handler;

    public static void Unsubscribe(GestureEvent kind, GestureHandler handler) => Tracker.Handlers[(int)kind] -= handler;

    internal static void Update() => PerRun<GestureTracker>.Existing?.Update();
}
