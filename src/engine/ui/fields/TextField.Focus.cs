/*
 * Starts and ends editing and keeps the text in step with the on-screen keyboard. Selection drives
 * it: OnSelect activates the field and OnDeselect deactivates it, while Enter and Escape end
 * editing and leave the field selected. OnAfterFrame reads the keyboard, gives up focus if the
 * keyboard has closed or the field is no longer interactable, and then refreshes the display.
 * WasCanceled must be set before deactivation, which reads it to decide whether to restore the old
 * text.
 */
namespace Orvin.Engine.UI;

public abstract partial class TextField : ISubmitHandler
{
    private string _originalText = "";

    /// <summary>Whether editing is under way.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Whether the last editing ended by being cancelled.</summary>
    public bool WasCanceled { get; private set; }

    /// <summary>The on-screen keyboard, while this field has it open.</summary>
    protected IOnScreenKeyboard? Keyboard { get; private set; }

    /// <summary>Selects the field and starts editing at the end of its text.</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsRunning || !IsInteractable())
        {
            return;
        }

        (IsFocused, WasCanceled, _originalText) = (true, false, _buffer.Text);
        // IsFocused is already true, so when selecting leads back here through OnSelect, that call
        // returns at once.
        Select();
        Keyboard = Input.OnScreenKeyboard;
        Keyboard?.Open(_buffer.Text, new KeyboardOptions(KeyboardType)
        {
            AutoCorrect = InputType == InputType.AutoCorrect,
            Secret = InputType == InputType.Password,
            MultiLine = LineType == LineType.MultiLineNewline,
            HideOwnField = ShouldHideMobileInput,
        });
        MoveTextEnd(shift: false);
    }

    /// <summary>Ends editing, and reports the text.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        // What was typed since the last frame still counts.
        ReadKeyboard();
        Keyboard?.Close();
        (IsFocused, Keyboard, _draggedTo) = (false, null, null);
        Input.SetTextCaret(null);
        // Cancelling "abcd" that began as "abc" puts "abc" back and reports the change first; the
        // end of editing then reports "abc".
        if (WasCanceled && _buffer.Text != _originalText)
        {
            _buffer.Text = _originalText;
            OnEdited();
        }

        MoveTextStart(shift: false);
        RaiseEndEdit(_buffer.Text);
    }

    public override void OnSelect(UIEvent? eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(UIEvent? eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    /// <summary>
    /// Lets a field that is still selected after Enter or Escape be edited again.
    /// </summary>
    public virtual void OnSubmit(UIEvent? eventData) => ActivateInputField();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateLabel();
    }

    protected override void OnDisabled()
    {
        DeactivateInputField();
        // The caret lies beside the label, possibly outside this object, so disabling the field
        // would not hide it.
        _caret?.Enabled = false;
        base.OnDisabled();
    }

    protected override void OnAfterFrame()
    {
        ReadKeyboard();
        if (Keyboard is { Status: not KeyboardStatus.Active } keyboard)
        {
            WasCanceled = keyboard.Status == KeyboardStatus.Cancelled;
            LoseFocus();
        }
        else if (IsFocused && !IsInteractable())
        {
            LoseFocus();
        }

        ExtendDragBeyondLabel();
        KeepDisplayCurrent();
    }

    private void LoseFocus()
    {
        if (EventSystem.Current is { } events && events.Selected == SceneObject)
        {
            events.Select(null);
        }
        else
        {
            // When something else is selected, or there is no event system, no deselection would
            // arrive, so it is made here.
            OnDeselect(null);
        }
    }

    private void ReadKeyboard()
    {
        if (Keyboard is null || Keyboard.Text == _buffer.Text)
        {
            return;
        }

        var before = _buffer.Text;
        // Emptied so that Insert checks the whole text and applies the limit to all of it. The
        // result goes back to the keyboard: with a limit of 3, "abcd" becomes "abc" in both, and
        // the next comparison finds them equal.
        _buffer.Text = "";
        Insert(Keyboard.Text);
        Keyboard.Text = _buffer.Text;
        if (_buffer.Text != before)
        {
            OnEdited();
        }
    }
}
