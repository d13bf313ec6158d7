/*
 * Moves a set of bound members through a clip's tracks and raises the clip's events as time passes
 * them. Start must come first: it sets the clock, hands each track to its member and records the
 * pose to fade from. Advance then moves the clock, applies each member and raises events last, so
 * handlers see the new pose. Members stay bound across clips, which lets one that the new clip
 * leaves out fade back to its rest value.
 */
namespace Orvin.Engine;

/// <summary>Plays one clip at a time on an object, fading into it from whatever pose the object has.</summary>
internal sealed class ClipPlayer(SceneObject root)
{
    /// <summary>
    /// A null entry marks a track that could not be bound, so its error is logged once and not at
    /// every start.
    /// </summary>
    private readonly Dictionary<(string Path, string Target), AnimatedMember?> _membersByName = [];
    private readonly List<AnimatedMember> _members = [];
    private int _laps;
    private float _time;
    private float _fadeLength;
    private float _fadeTime;
    private int _nextEvent;

    /// <summary>Counts the starts, so that a step notices when one of its own events has started another clip.</summary>
    private int _starts;

    public AnimationClip? Clip { get; private set; }

    /// <summary>Clip lengths played since the start. It keeps counting past the end.</summary>
    public float NormalisedTime => Elapsed / Length;

    public bool HasEnded => Clip is not { Loop: true } && Elapsed >= Length;

    private float Elapsed => (_laps * Length) + _time;

    /// <summary>
    /// The lower bound keeps the divisions by length finite for an empty clip or none.
    /// </summary>
    private float Length => MathF.Max(Clip?.Length ?? 0, 1e-4f);

    public void Start(AnimationClip? clip, float normalisedTime, float fadeSeconds)
    {
        Clip = clip;
        _starts++;
        // A looping clip started at 2.25 has two laps behind it and stands a quarter of the way
        // in; any other keeps the whole time in _time. Clip is set beforehand because Length reads
        // it.
        _laps = clip is { Loop: true } ? (int)normalisedTime : 0;
        _time = (normalisedTime - _laps) * Length;
        _fadeLength = fadeSeconds;
        _fadeTime = 0;
        _nextEvent = 0;
        // An event exactly at the starting time is kept and goes off in the first step.
        while (_nextEvent < clip?.Events.Length && clip.Events[_nextEvent].Time < _time)
        {
            _nextEvent++;
        }

        foreach (AnimatedMember member in _members)
        {
            member.Track = null;
        }

        foreach (AnimationTrack track in clip?.Tracks ?? [])
        {
            MemberOf(track)?.Track = track;
        }

        // Runs after the tracks are bound, so that members created just now also get a pose to
        // fade from.
        foreach (AnimatedMember member in _members)
        {
            member.BeginFade();
        }
    }

    /// <summary>Poses the object, then raises the events that the step has passed.</summary>
    public void Advance(float seconds)
    {
        _fadeTime += seconds;
        _time += seconds;
        int laps = Clip is { Loop: true } ? (int)(_time / Length) : 0;
        _time -= laps * Length;
        _laps += laps;

        // A fade of zero seconds takes the first branch, which avoids dividing by zero.
        float weight = _fadeTime >= _fadeLength ? 1 : _fadeTime / _fadeLength;
        for (int i = 0; i < _members.Count; i++)
        {
            _members[i].Apply(MathF.Min(_time, Length), Length, weight);
        }

        // However many laps one step spans, it finishes one of them.
        int start = _starts;
        // With a length of 1, a step of 0.2 from 0.9 raises the events up to 1, starts again at
        // the first event and goes on to 0.1. If a handler has started another clip, _nextEvent
        // already belongs to that clip and is left alone.
        if (laps > 0)
        {
            RaiseEventsUpTo(Length, start);
            _nextEvent = start == _starts ? 0 : _nextEvent;
        }

        RaiseEventsUpTo(_time, start);
    }

    private void RaiseEventsUpTo(float time, int start)
    {
        while (start == _starts && _nextEvent < Clip?.Events.Length && Clip.Events[_nextEvent].Time <= time && root.IsAlive())
        {
            // The index moves on before the call, so a Start made by the handler has the last word
            // on it.
            Clip.Events[_nextEvent++].Raise(root);
        }
    }

    private AnimatedMember? MemberOf(AnimationTrack track)
    {
        if (!_membersByName.TryGetValue((track.Path, track.Target), out AnimatedMember? member))
        {
            _membersByName[(track.Path, track.Target)] = member = Bind(track);
            if (member is not null)
            {
                _members.Add(member);
            }
        }

        return member;
    }

    private AnimatedMember? Bind(AnimationTrack track)
    {
        try
        {
            MemberAccess access = MemberAccess.Of(track.Target);
            Transform? node = track.Path.Length == 0 ? root.Transform : root.Transform.Find(track.Path);
            Component owner = node?.GetComponent(access.ComponentType)
                ?? throw new ArgumentException($"\"{root.Name}/{track.Path}\" has no {access.ComponentType.Name}");
            return new AnimatedMember(owner, access);
        }
        catch (ArgumentException fault)
        {
            Log.Error($"Clip \"{Clip!.Name}\" cannot animate \"{track.Target}\": {fault.Message}.");
            return null;
        }
    }
}
