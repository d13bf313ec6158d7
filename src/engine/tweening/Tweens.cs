namespace Orvin.Engine.Tweening;

/// <summary>Starts and cancels tweens. They are stepped once a frame, oldest first, from the frame's animation step on.</summary>
public static partial class Tweens
{
    /// <summary>Raised for every tween that runs to its end, after its own completion action.</summary>
    public static EngineEvent<TweenEvent> Completed => Now.Completed;

    public static int RunningCount => Now.Tweens.Count(tween => tween.IsRunning);

    private static State Now => PerRun<State>.Value;

    /// <summary>Stops the tween with that id, if it is still running.</summary>
    public static void Cancel(int id) => CancelAll(id, static (tween, id) => tween.Id == id);

    public static void Cancel(Tween? tween) => tween?.Cancel();

    /// <summary>Stops every tween of the object.</summary>
    public static void Cancel(SceneObject target) => CancelAll(target, static (tween, target) => tween.Target == target);

    internal static void Update()
    {
        if (PerRun<State>.Existing?.Tweens is not { } tweens)
        {
            return;
        }

        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Step(Time.FrameTime);
            }
            catch (Exception error)
            {
                tweens[i].Cancel();
                Log.Exception(error);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsRunning);
    }

    private static Tween Start(
        TweenAction action, SceneObject? target, Func<Vector4> read, Action<Vector4> write, Vector4 to, float seconds)
    {
        var tween = new Tween(action, target, read, write, to, seconds) { Id = ++Now.LastId };
        Now.Tweens.Add(tween);
        return tween;
    }

    private static Tween Start(
        TweenAction action, SceneObject? target, Func<float> read, Action<float> write, float to, float seconds) =>
        Start(action, target, () => new Vector4(read()), value => write(value.X), new Vector4(to), seconds);

    private static void CancelAll<T>(T key, Func<Tween, T, bool> matches)
    {
        foreach (Tween tween in Now.Tweens)
        {
            if (matches(tween, key))
            {
                tween.Cancel();
            }
        }
    }

    private sealed class State
    {
        public readonly List<Tween> Tweens = [];
        public readonly EngineEvent<TweenEvent> Completed = new();
        public int LastId;
    }
}
