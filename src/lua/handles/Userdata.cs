namespace Orvin.Lua;

/// <summary>The start of every userdata that we make: an object's slot, or the kind of the value that follows it.</summary>
internal readonly record struct Userdata(uint Mark, int Id)
{
    // Odd and large, unlike the pointers and descriptors with which other libraries' userdata begin.
    public const uint ObjectMark = 0xB7E1_5163;
    public const uint ValueMark = 0x9E37_79B9;

    public bool IsOurs => Mark is ObjectMark or ValueMark;
}
