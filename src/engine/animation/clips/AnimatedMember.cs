namespace Orvin.Engine;

/// <summary>One member of one component, driven by whichever clip is playing.</summary>
internal sealed class AnimatedMember
{
    private const int Channels = 4;

    private readonly Component _owner;
    private readonly MemberAccess _access;
    private readonly Vector4 _rest;
    private Vector4 _fadeStart;
    private Vector4 _written;
    private Vector4 _readBack;

    /// <summary>A bit for each channel that a clip has moved away from its rest value.</summary>
    private int _disturbed;

    public AnimatedMember(Component owner, MemberAccess access)
    {
        _owner = owner;
        _access = access;
        _rest = _written = _readBack = access.Read?.Invoke(owner) ?? default;
    }

    /// <summary>The playing clip's track for this member. Without one, the member goes back to how it was found.</summary>
    public AnimationTrack? Track { get; set; }

    public void BeginFade()
    {
        if (_owner.IsAlive() && _access.Read is not null)
        {
            _fadeStart = Present();
        }
    }

    /// <param name="weight">How far the fade into the clip has come, from 0 to 1.</param>
    public void Apply(float time, float length, float weight)
    {
        if ((Track is null && _disturbed == 0) || !_owner.IsAlive())
        {
            return;
        }

        if (_access.Show is null)
        {
            Write(time, weight);
        }
        else if (Track is { Sprites: { Length: > 0 } sprites })
        {
            _access.Show(_owner, sprites[Math.Clamp((int)(time / length * sprites.Length), 0, sprites.Length - 1)]);
        }
    }

    private void Write(float time, float weight)
    {
        Vector4 value = Present();
        int driven = 0;
        for (int i = 0; i < Channels; i++)
        {
            if (Track?.Channel(i) is { } curve)
            {
                driven |= 1 << i;
                value[i] = Blend(_fadeStart[i], curve.Evaluate(time), weight);
            }
            else if ((_disturbed & (1 << i)) != 0)
            {
                value[i] = Blend(_fadeStart[i], _rest[i], weight);
            }
        }

        _disturbed = weight < 1 ? _disturbed | driven : driven;
        _access.Write!(_owner, value);
        _written = value;
        _readBack = _access.Read!(_owner);
    }

    /// <summary>
    /// A rotation can read back as three other angles than were written, which would corrupt the channels without a curve. So
    /// the written value stands for as long as nobody else changes the member.
    /// </summary>
    private Vector4 Present()
    {
        Vector4 value = _access.Read!(_owner);
        return value == _readBack ? _written : value;
    }

    private float Blend(float from, float to, float weight) =>
        weight >= 1 ? to : from + weight * (_access.IsAngles ? MathFunctions.AngleBetween(from, to) : to - from);
}
