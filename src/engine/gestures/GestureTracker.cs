/*
 * Each call of Update reads the current touches, moves one stage value on and raises events
 * through Handlers, which GestureRecogniser fills. A finger that has just come down starts the
 * resting stage; Follow then refreshes the shared Gesture record, handles a second finger,
 * recognises the stage and, on lift or cancel, finishes back at idle. Update has to run once a
 * frame, because durations and swipe speed are measured by the frame time.
 */
using Orvin.Engine.UI;

namespace Orvin.Engine;

/// <summary>
/// The state machine behind <see cref="GestureRecogniser"/>: it follows the first finger, and a second for pinches.
/// </summary>
internal sealed class GestureTracker
{
    private const float LongTapSeconds = 0.6f;
    private const float PinchPixelsPerNotch = 40;

    // In screen widths, and screen widths a second.
    private const float RestingSlack = 0.019f;
    private const float SwipeSpeed = 0.5f;

    private readonly Gesture _gesture = new();
    private Stage _stage;
    /// <summary>
    /// Null while no second finger is followed; only then may the wheel pinch.
    /// </summary>
    private int? _secondFinger;
    private float _spread;
    private bool _isPinching;

    private enum Stage
    {
        Idle,
        Resting,
        LongTap,
        Drag,
        Swipe,

        /// <summary>A second finger has joined; the first makes no gesture of its own until it comes down again.</summary>
        Paired,
    }

    /// <summary>
    /// Indexed by the numeric value of GestureEvent, so its members must run from 0 without gaps. A
    /// slot without subscribers is null.
    /// </summary>
    public GestureHandler?[] Handlers { get; } = new GestureHandler?[Enum.GetValues<GestureEvent>().Length];

    public bool Enabled { get; set; } = true;

    public bool PinchEnabled { get; set; } = true;

    public void Update()
    {
        _gesture.TouchCount = Input.TouchCount;
        _gesture.PinchDelta = 0;
        if (_stage == Stage.Idle && FindNewFinger() is { } first)
        {
            Begin(first);
        }

        if (_stage != Stage.Idle)
        {
            // Switching off passes null, which Follow treats like a vanished finger, so open
            // gestures still get their end events.
            Follow(Enabled ? Find(_gesture.FingerId) : null);
        }

        if (_secondFinger is null)
        {
            PinchByWheel();
        }
    }

    private static Touch? Find(int? fingerId)
    {
        foreach (Touch touch in Input.Touches)
        {
            if (touch.FingerId == fingerId)
            {
                return touch;
            }
        }

        return null;
    }

    private Touch? FindNewFinger()
    {
        foreach (Touch touch in Input.Touches)
        {
            // Only the landing frame counts, so a finger that landed on the UI is not picked up
            // later when it slides off.
            if (Enabled && touch.Phase == TouchPhase.Began && !EventSystem.IsOverUI(touch.Position))
            {
                return touch;
            }
        }

        return null;
    }

    private void Begin(Touch touch)
    {
        _stage = Stage.Resting;
        _gesture.FingerId = touch.FingerId;
        _gesture.StartPosition = touch.Position;
        _gesture.Duration = 0;
    }

    private void Follow(Touch? current)
    {
        if (current is not { Phase: not TouchPhase.Cancelled } touch)
        {
            Finish(GestureEvent.TouchCancelled);
            return;
        }

        _gesture.Position = touch.Position;
        _gesture.DeltaPosition = touch.Delta;
        _gesture.Duration += touch.Phase == TouchPhase.Began ? 0 : Time.UnscaledFrameTime;
        if (!touch.IsOver)
        {
            Raise(GestureEvent.TouchDown);
            FollowSecondFinger(touch);
        }

        // Runs on the lifting frame too: a finger that passes the slack or the long-tap time just
        // then gives no SimpleTap.
        Recognise();
        if (touch.IsOver)
        {
            if (_stage == Stage.Resting)
            {
                Raise(GestureEvent.SimpleTap);
            }

            Finish(GestureEvent.TouchUp);
        }
    }

    private void Recognise()
    {
        // On a screen 1000 pixels wide the finger may stray 19 pixels from its start. A long tap
        // that goes further becomes a drag.
        if (_stage is Stage.Resting or Stage.LongTap && _gesture.SwipeVector.Length() > RestingSlack * Screen.Width)
        {
            Enter(Stage.Drag);
        }
        else if (_stage == Stage.Resting && _gesture.Duration >= LongTapSeconds)
        {
            Enter(Stage.LongTap);
        }

        // The limit scales with the frame: at 1000 pixels and 0.02 seconds, a move of more than 10
        // pixels makes a swipe.
        if (_stage == Stage.Drag && _gesture.DeltaPosition.Length() > SwipeSpeed * Screen.Width * Time.UnscaledFrameTime)
        {
            // Set directly, because Enter would raise DragEnd although the drag goes on.
            _stage = Stage.Swipe;
            Raise(GestureEvent.SwipeStart);
        }

        RaiseForStage(GestureEvent.LongTap, GestureEvent.Drag, GestureEvent.Swipe);
    }

    private void FollowSecondFinger(Touch first)
    {
        // In its landing frame the first finger still counts as new, hence the comparison of ids.
        if (_secondFinger is null && FindNewFinger() is { } joined && joined.FingerId != first.FingerId)
        {
            Enter(Stage.Paired);
            _secondFinger = joined.FingerId;
            _spread = Vector2.Distance(first.Position, joined.Position);
        }
        else if (Find(_secondFinger) is { IsOver: false } second)
        {
            float spread = Vector2.Distance(first.Position, second.Position);
            Pinch(spread - _spread, (first.Position + second.Position) / 2);
            // Kept up even while pinches are disabled, so enabling them reports only the latest
            // frame's change: 200 to 230 pixels gives 30.
            _spread = spread;
        }
        else if (_secondFinger is not null)
        {
            EndPinch();
        }
    }

    private void PinchByWheel()
    {
        if (Enabled && Input.Wheel.Y != 0 && !EventSystem.IsOverUI(Input.MousePosition))
        {
            Pinch(Input.Wheel.Y * PinchPixelsPerNotch, Input.MousePosition);
        }
        else
        {
            // The wheel has no finger to lift, so its pinch ends in the first frame without a
            // turn.
            EndPinch();
        }
    }

    private void Pinch(float delta, Vector2 centre)
    {
        if (PinchEnabled && delta != 0)
        {
            // This overwrites the shared record; the next Update restores the touch count, and
            // Follow the finger's position.
            _isPinching = true;
            (_gesture.PinchDelta, _gesture.Position, _gesture.TouchCount) = (delta, centre, 2);
            Raise(GestureEvent.Pinch);
        }
    }

    private void EndPinch()
    {
        _secondFinger = null;
        if (_isPinching)
        {
            _isPinching = false;
            Raise(GestureEvent.PinchEnd);
        }
    }

    private void Finish(GestureEvent last)
    {
        // Handlers see PinchEnd first, then the stage's end events, then TouchUp or
        // TouchCancelled.
        EndPinch();
        Enter(Stage.Idle);
        Raise(last);
    }

    private void Enter(Stage stage)
    {
        // Must precede the assignment, as RaiseForStage picks events by the current stage.
        RaiseForStage(GestureEvent.LongTapEnd, GestureEvent.DragEnd, GestureEvent.SwipeEnd);
        _stage = stage;
        RaiseForStage(GestureEvent.LongTapStart, GestureEvent.DragStart, GestureEvent.SwipeStart);
    }

    private void RaiseForStage(GestureEvent longTap, GestureEvent drag, GestureEvent swipe)
    {
        if (_stage is Stage.LongTap or Stage.Drag or Stage.Swipe)
        {
            Raise(_stage == Stage.LongTap ? longTap : drag);
        }

        if (_stage == Stage.Swipe)
        {
            Raise(swipe);
        }
    }

    private void Raise(GestureEvent kind)
    {
        // Calling handlers one by one lets the rest run after one throws; a null slot yields none.
        foreach (GestureHandler handler in Delegate.EnumerateInvocationList(Handlers[(int)kind]))
        {
            try
            {
                handler(_gesture);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
