using System.Collections.Concurrent;
using Orvin.Engine.ImmediateGui;
using Orvin.Engine.Tweening;
using Orvin.Engine.UI;

namespace Orvin.Engine;

/// <summary>One run of the engine. A process has at most one at a time, driven from the thread that made it.</summary>
public sealed class Runtime : IDisposable
{
    private static readonly ConcurrentStack<Action> ShutdownActions = new();
    private static Runtime? s_current;

    private readonly FramePacer _pacer = new();

    public Runtime(Platform platform)
    {
        if (s_current is not null)
        {
            throw new InvalidOperationException("The engine is already running in this process.");
        }

        // Whatever was touched between two runs must not leak into this one.
        RunShutdownActions();
        s_current = this;
        Platform = platform;
        TypeNames.ReadAhead();
        AssetLibrary.Current.ReadBuiltInAhead();
        Time.Start(platform.FixedFrameTime);
        MainThread.Adopt();
        HttpTransfer.WarmUp();
        InstalledTypefaces.ReadAhead();
    }

    public static Runtime Current => s_current ?? throw new InvalidOperationException("The engine is not running.");

    public static bool IsRunning => s_current is not null;

    public Platform Platform { get; }

    /// <summary>Adds an action for the end of this run, after all objects are destroyed. The last added runs first.</summary>
    public static void AtShutdown(Action action) => ShutdownActions.Push(action);

    /// <summary>Runs one frame. This is the order of everything that happens in it.</summary>
    public void RunFrame()
    {
        Time.Advance();
        Input.Read(Platform.Window);
        CanvasSystem.DeliverInput();
        GestureRecogniser.Update();

        Platform.NativeHost.Update();
        MainThread.RunPosted();
        PerRun<HttpTraffic>.Existing?.Deliver();

        HookList.Of(Hook.FirstFrame).Run();
        while (Time.TakeFixedStep())
        {
            HookList.Of(Hook.FixedStep).Run();
            RoutineRunner.Current.Run(RoutinePhase.FixedStep);
        }

        HookList.Of(Hook.Frame).Run();

        DelayedCalls.Current.Run();
        RoutineRunner.Current.Run(RoutinePhase.Frame);
        AnimationPlayer.AdvanceAll();
        Tweens.Update();

        // What the frame has made so far gets its first frame before it is drawn.
        HookList.Of(Hook.FirstFrame).Run();
        HookList.Of(Hook.AfterFrame).Run();

        CanvasSystem.Rebuild();
        Graphics.RenderFrame();
        GuiSystem.RunFrame();

        Platform.AudioOutput.Advance(Time.UnscaledFrameTime);
        RoutineRunner.Current.Run(RoutinePhase.EndOfFrame);
        ObjectRegistry.Current.DestroyDoomed();
    }

    /// <summary>
    /// Hands the frame just run to the window, and waits out what is left of its time under the frame-rate cap. A frame
    /// with time to spare is shown at once. One that ran late, or any when nothing holds the rate, is shown just before
    /// the next frame starts to draw, so that the device finishes drawing it while that frame's scripts and behaviours run.
    /// </summary>
    public void Present()
    {
        var cap = Platform.FixedFrameTime is null ? Application.FrameRateCap : 0;
        Graphics.Pipeline.FinishFrame(showNow: _pacer.IsAhead(cap));
        _pacer.Wait(cap);
    }

    public void Dispose()
    {
        if (s_current != this)
        {
            return;
        }

        HookList.Of(Hook.Quit).Run();
        ObjectRegistry.Current.DestroyAll();
        RunShutdownActions();
        s_current = null;
    }

    private static void RunShutdownActions()
    {
        while (ShutdownActions.TryPop(out Action? action))
        {
            Log.Guard(action);
        }
    }
}
