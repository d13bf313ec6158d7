namespace Orvin.Engine;

/// <summary>
/// A behaviour that the engine advances once a frame, after the frame hooks and routines, by the scaled frame time.
/// </summary>
public abstract class AnimationPlayer : Behaviour
{
    private bool _isListed;

    private static List<AnimationPlayer> Running => PerRun<List<AnimationPlayer>>.Value;

    private protected ClipPlayer Player => field ??= new ClipPlayer(SceneObject);

    /// <summary>
    /// Moves the animation on and poses the object. Works while disabled too, for callers that keep their own time.
    /// </summary>
    public abstract void Advance(float seconds);

    internal static void AdvanceAll()
    {
        List<AnimationPlayer> players = Running;
        int kept = 0;
        for (int i = 0; i < players.Count; i++)
        {
            AnimationPlayer player = players[i];
            player._isListed = player.IsRunning;
            if (player._isListed)
            {
                players[kept++] = player;
                player.AdvanceGuarded();
            }
        }

        players.RemoveRange(kept, players.Count - kept);
    }

    protected override void OnEnabled()
    {
        if (!_isListed)
        {
            _isListed = true;
            Running.Add(this);
        }
    }

    private void AdvanceGuarded()
    {
        try
        {
            Advance(Time.FrameTime);
        }
        catch (Exception fault) when (Log.CanGoOnAfter(fault))
        {
            Log.Exception(fault);
        }
    }
}
