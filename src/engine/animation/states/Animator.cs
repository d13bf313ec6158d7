namespace Orvin.Engine;

/// <summary>
/// Runs the state machine of an <see cref="AnimatorController"/> on its object. A state that is asked for is entered at the next
/// step. Disabling the animator pauses it; deactivating its object sends it back to the first state.
/// </summary>
public sealed class Animator : AnimationPlayer
{
    private readonly Dictionary<string, int> _values = [];
    private readonly Dictionary<AnimatorState, StateBehaviour[]> _behaviours = [];
    private AnimatorState? _state;
    private Request? _request;

    [Saved]
    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            _behaviours.Clear();
            Rewind();
        }
    }

    [Saved]
    public float Speed { get; set; } = 1;

    /// <summary>It has a controller and its object is active.</summary>
    public bool IsInitialised => Controller is not null && SceneObject.IsActiveInScene;

    public AnimatorParameter[] Parameters => Controller?.Parameters ?? [];

    /// <summary>Null before the first step.</summary>
    public string? StateName => _state?.Name;

    /// <summary>Clip lengths played in the present state. It keeps counting past the end.</summary>
    public float NormalisedTime => Player.NormalisedTime;

    /// <summary>The number that stands for a state's name: its 32-bit FNV-1a hash, the same in every run.</summary>
    public static int HashOf(string name)
    {
        uint hash = 2166136261;
        foreach (char character in name)
        {
            hash = (hash ^ character) * 16777619;
        }

        return (int)hash;
    }

    /// <summary>Goes to a state. A state that is already playing carries on.</summary>
    public void Play(string state) => CrossFade(state, 0);

    /// <inheritdoc cref="Play(string)"/>
    public void Play(int stateHash) => Ask(Find(stateHash, null), null, 0);

    /// <summary>Goes to a point of a state, even of the one that is playing.</summary>
    public void Play(string state, float normalisedTime) => Ask(Find(HashOf(state), state), normalisedTime, 0);

    /// <inheritdoc cref="Play(string, float)"/>
    public void Play(int stateHash, float normalisedTime) => Ask(Find(stateHash, null), normalisedTime, 0);

    /// <summary>Blends from the present pose into a state. A state that is already playing carries on.</summary>
    public void CrossFade(string state, float seconds) => Ask(Find(HashOf(state), state), null, seconds);

    public int GetInteger(string parameter) => _values.GetValueOrDefault(parameter);

    public void SetInteger(string parameter, int value)
    {
        if (_values.ContainsKey(parameter))
        {
            _values[parameter] = value;
        }
        else
        {
            Log.Warning($"The animator of \"{Name}\" has no parameter \"{parameter}\".");
        }
    }

    public bool GetBool(string parameter) => GetInteger(parameter) != 0;

    public void SetBool(string parameter, bool value) => SetInteger(parameter, value ? 1 : 0);

    public override void Advance(float seconds)
    {
        if (Controller is not { States.Length: > 0 })
        {
            return;
        }

        if ((_request ?? NextByRule(Controller)) is { } request)
        {
            _request = null;
            Enter(request);
        }

        if (_state is not null)
        {
            Player.Advance(seconds * Speed * _state.Speed);
        }
    }

    protected override void OnDisabled()
    {
        if (!SceneObject.IsActiveInScene)
        {
            Rewind();
        }
    }

    private void Rewind()
    {
        _state = null;
        _request = null;
        _values.Clear();
        foreach (AnimatorParameter parameter in Parameters)
        {
            _values[parameter.Name] = parameter.Initial;
        }
    }

    private AnimatorState? Find(int hash, string? name)
    {
        AnimatorState? state = Controller?.FindState(hash);
        if (state is null && Controller is not null)
        {
            Log.Warning($"The animator of \"{Name}\" has no state \"{name ?? hash.ToString()}\".");
        }

        return state;
    }

    private void Ask(AnimatorState? state, float? normalisedTime, float fadeSeconds)
    {
        bool carriesOn = normalisedTime is null && state == (_request?.State ?? _state);
        if (state is not null && !carriesOn)
        {
            _request = new Request(state, normalisedTime ?? 0, fadeSeconds);
        }
    }

    private Request? NextByRule(AnimatorController controller)
    {
        if (_state is null)
        {
            return new Request(controller.States[0], 0, 0);
        }

        foreach (AnimatorTransition rule in controller.Transitions)
        {
            if ((rule.From is null ? rule.To != _state.Name : rule.From == _state.Name)
                && (rule.When is null || GetInteger(rule.When) == rule.Is)
                && (!rule.AtEnd || Player.NormalisedTime >= 1)
                && Find(HashOf(rule.To), rule.To) is { } state)
            {
                return new Request(state, 0, rule.Fade);
            }
        }

        return null;
    }

    private void Enter(Request request)
    {
        AnimatorState? left = _state;
        _state = request.State;
        Player.Start(_state.Clip, request.NormalisedTime, request.FadeSeconds);
        foreach (StateBehaviour behaviour in left is null ? [] : BehavioursOf(left))
        {
            behaviour.OnStateLeft(this);
        }

        foreach (StateBehaviour behaviour in BehavioursOf(request.State))
        {
            behaviour.OnStateEntered(this);
        }
    }

    private StateBehaviour[] BehavioursOf(AnimatorState state)
    {
        if (!_behaviours.TryGetValue(state, out StateBehaviour[]? behaviours))
        {
            _behaviours[state] = behaviours = Array.ConvertAll(state.Behaviours, CreateBehaviour);
        }

        return behaviours;
    }

    private static StateBehaviour CreateBehaviour(string name) =>
        TypeNames.Find(name) is { } type && type.IsAssignableTo(typeof(StateBehaviour))
            ? (StateBehaviour)Activator.CreateInstance(type)!
            : throw new InvalidOperationException($"There is no state behaviour \"{name}\".");

    private readonly record struct Request(AnimatorState State, float NormalisedTime, float FadeSeconds);
}
