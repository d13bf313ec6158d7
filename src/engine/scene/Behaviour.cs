using System.Runtime.CompilerServices;
using Orvin.Engine.ImmediateGui;

namespace Orvin.Engine;

/// <summary>A component that can be switched off, and that gets the hooks it overrides while it runs.</summary>
public abstract class Behaviour : Component
{
    /// <summary>The behaviour's place in each hook list, counted from 1; 0 when it is not on the list.</summary>
    internal Slots HookSlots;

    private bool _hadFirstFrame;

    [Saved]
    public bool Enabled
    {
        get;
        set
        {
            field = value;

            // A constructor may set the default before there is an object.
            if (SceneObject is not null)
            {
                Reconcile();
            }
        }
    } = true;

    /// <summary>
    /// True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>: enabled, on an object active in the scene.
    /// </summary>
    public bool IsRunning { get; private set; }

    internal ComponentKind Kind { get; set; } = null!;

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Called once, before the first of the per-frame hooks.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    /// <summary>Called once for every <see cref="Time.FixedStep"/> of scaled time.</summary>
    protected virtual void OnFixedStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Called every frame after all frame hooks, routines and animation.</summary>
    protected virtual void OnAfterFrame()
    {
    }

    protected virtual void OnFocusChanged(bool focus)
    {
    }

    protected virtual void OnPauseChanged(bool pause)
    {
    }

    /// <summary>Called when the run ends, before anything is destroyed.</summary>
    protected virtual void OnQuit()
    {
    }

    /// <summary>Called every frame, after the cameras, to declare elements through <see cref="Gui"/>.</summary>
    protected virtual void OnImmediateGui()
    {
    }

    protected virtual void OnDrawGizmos()
    {
    }

    internal override void Reconcile()
    {
        CreateIfActive();
        bool shouldRun = Enabled && SceneObject.IsActiveInScene && !IsBeingDestroyed;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        UpdateHookLists();
        Guard(shouldRun ? static self => ((Behaviour)self).OnEnabled() : static self => ((Behaviour)self).OnDisabled());
    }

    internal void Call(Hook hook, bool argument)
    {
        try
        {
            switch (hook)
            {
                case Hook.Frame: OnFrame(); break;
                case Hook.AfterFrame: OnAfterFrame(); break;
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.FirstFrame: RunFirstFrame(); break;
                case Hook.FocusChanged: OnFocusChanged(argument); break;
                case Hook.PauseChanged: OnPauseChanged(argument); break;
                case Hook.Quit: OnQuit(); break;
                case Hook.ImmediateGui: RunImmediateGui(); break;
                case Hook.DrawGizmos: OnDrawGizmos(); break;
            }
        }
        catch (Exception error) when (Log.CanGoOnAfter(error))
        {
            Log.Exception(error);
        }
    }

    private void RunFirstFrame()
    {
        _hadFirstFrame = true;
        UpdateHookLists();
        OnFirstFrame();
    }

    private void RunImmediateGui()
    {
        GuiSystem.Current.BeginOwner(this);
        OnImmediateGui();
    }

    private void UpdateHookLists()
    {
        bool awaitsFirstFrame = !_hadFirstFrame && Kind.Overrides(Hook.FirstFrame);
        for (Hook hook = 0; (int)hook < HookList.HookCount; hook++)
        {
            if (!Kind.Overrides(hook))
            {
                continue;
            }

            bool isDue = hook switch
            {
                Hook.FirstFrame => awaitsFirstFrame,
                Hook.FocusChanged or Hook.PauseChanged or Hook.Quit => true,
                _ => !awaitsFirstFrame,
            };
            if (IsRunning && isDue)
            {
                HookList.Of(hook).Add(this);
            }
            else
            {
                HookList.Of(hook).Remove(this);
            }
        }
    }

    [InlineArray(HookList.HookCount)]
    internal struct Slots
    {
        private int _first;
    }
}
