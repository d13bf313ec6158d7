/*
 * Sets two static switches of GestureRecogniser, one for pinches and one for the recogniser
 * itself.
 */
namespace Orvin.Script;

// The touch-gesture recogniser's switches.
public static partial class LuaHelper
{
    public static void EnableTouchPinch(bool enable) => GestureRecogniser.PinchEnabled = enable;

    public static void TouchGestureSwitch(bool on) => GestureRecogniser.Enabled = on;
}
