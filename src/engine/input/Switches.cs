/*
 * Keeps one bit per key or button in three masks; BeginFrame clears the changes but not what is
 * held.
 */
namespace Orvin.Engine;

/// <summary>A bank of keys or buttons: which are held, and which changed in this frame.</summary>
internal sealed class Switches
{
    private UInt128 _held;
    private UInt128 _pressed;
    private UInt128 _released;

    public bool IsHeld(int index) => (_held & Bit(index)) != 0;

    public bool WasPressed(int index) => (_pressed & Bit(index)) != 0;

    public bool WasReleased(int index) => (_released & Bit(index)) != 0;

    public void BeginFrame() => _pressed = _released = 0;

    public void Press(int index)
    {
        // Tested against the old held bits, so it must come before they are set.
        _pressed |= Bit(index) & ~_held;
        _held |= Bit(index);
    }

    public void Release(int index)
    {
        _released |= Bit(index) & _held;
        _held &= ~Bit(index);
    }

    public void ReleaseAll()
    {
        _released |= _held;
        _held = 0;
    }

    /// <summary>
    /// An index outside 0 to 127 gives no bit; a bare shift would wrap 130 round to bit 2.
    /// </summary>
    private static UInt128 Bit(int index) => index is >= 0 and < 128 ? UInt128.One << index : 0;
}
