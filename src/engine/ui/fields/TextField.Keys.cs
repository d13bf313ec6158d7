/*
 * Feeds the frame's key strokes to the focused field. OnUpdateSelected passes them one by one to
 * ProcessEvent, which first looks for the keys that end editing, then tries Navigate, and hands
 * what that does not take to Edit. Typed, pasted and on-screen keyboard text all pass through
 * Insert, the place where validation and the character limit are applied.
 */
using System.Runtime.InteropServices;

namespace Orvin.Engine.UI;

public abstract partial class TextField : IUpdateSelectedHandler
{
    public virtual void OnUpdateSelected(UIEvent eventData)
    {
        if (!IsFocused)
        {
            return;
        }

        // The keys belong to the text now: they neither navigate nor submit.
        eventData.Used = true;
        // Focus is tested for each stroke, as one may end editing: of a, Enter and b in one frame,
        // b is dropped in a single-line field.
        for (var i = 0; i < Input.KeyStrokes.Length && IsFocused; i++)
        {
            ProcessEvent(Input.KeyStrokes[i]);
        }
    }

    /// <summary>Acts on one key press or typed character.</summary>
    public void ProcessEvent(KeyStroke stroke)
    {
        if (stroke.Key == Key.Escape || (stroke.Key == Key.Enter && LineType != LineType.MultiLineNewline))
        {
            WasCanceled = stroke.Key == Key.Escape;
            DeactivateInputField();
            return;
        }

        var before = _buffer.Text;
        if (!Navigate(stroke))
        {
            Edit(stroke);
        }

        if (_buffer.Text != before)
        {
            OnEdited();
        }
        else
        {
            // The text is the same, so at most the caret or the selection has moved.
            SetSelection(_buffer.Anchor, _buffer.Caret);
        }
    }

    private bool Navigate(KeyStroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.Home or Key.End:
                _buffer.MoveTo(stroke.Key == Key.Home ? 0 : _buffer.Text.Length, stroke.Shift);
                return true;
            case Key.Left or Key.Right:
                // In right-to-left text the directions swap: Right gives true != true, which is
                // false, and steps backwards.
                _buffer.Step(forward: (stroke.Key == Key.Right) != _view.RightToLeft, byWord: stroke.Control, stroke.Shift);
                return true;
            case Key.Up or Key.Down when MultiLine && TextComponent.IsAlive():
                _buffer.MoveTo(_view.IndexOnNextLine(_buffer.Caret, down: stroke.Key == Key.Down), stroke.Shift);
                return true;
            case Key.A when stroke.Control:
                _buffer.SelectAll();
                return true;
            default:
                return false;
        }
    }

    private void Edit(KeyStroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.Backspace or Key.Delete:
                _buffer.Delete(forward: stroke.Key == Key.Delete);
                break;
            case Key.C or Key.X when stroke.Control && _buffer.HasSelection:
                // A password's characters stay off the clipboard, though cutting still deletes
                // them.
                Input.Clipboard = InputType == InputType.Password ? "" : _buffer.Selected;
                if (stroke.Key == Key.X)
                {
                    _buffer.ReplaceSelection("");
                }

                break;
            case Key.V when stroke.Control:
                Insert(Input.Clipboard);
                break;
            // Enter gets this far only with MultiLineNewline, since ProcessEvent ends editing on
            // it otherwise. Insert drops a tab unless the field is multi-line.
            case Key.Enter or Key.Tab:
                Insert(stroke.Key == Key.Enter ? "\n" : "\t");
                break;
            case Key.None when CanType(stroke.Character):
                Insert(stroke.Character.ToString());
                break;
        }
    }

    /// <summary>
    /// Asked for typed characters only; pasted text is not checked against the font. Control
    /// characters pass, because Insert decides on them.
    /// </summary>
    private bool CanType(char typed) =>
        char.IsControl(typed) || !TextComponent.IsAlive() || TextComponent.Font.HasCharacter(typed);

    // Replaces the selection with what passes validation and the limit. When nothing does, the selection stays.
    private void Insert(string added)
    {
        const char EndOfText = '\u0003';
        var (start, end) = (_buffer.SelectionStart, _buffer.SelectionEnd);
        // Works on a copy without the selection, so the limit counts only what will remain: with a
        // limit of 5 and two of the five letters of "hello" selected, two new ones fit.
        var (text, index) = (_buffer.Text.Remove(start, end - start).ToList(), start);
        foreach (var unit in added.Replace("\r\n", "\n"))
        {
            var ch = unit is '\r' or EndOfText ? '\n' : unit;
            // A high surrogate needs room for its other half too, so a pair is not split: at 4
            // units of 5 it is left out, as 4 + 2 exceeds 5. A limit of 0 means none.
            if (CharacterLimit > 0 && text.Count + (char.IsHighSurrogate(ch) ? 2 : 1) > CharacterLimit)
            {
                break;
            }

            // A refused character is skipped and the rest goes on, so "a\nb" pasted into a
            // single-line field becomes "ab".
            var allowed = ch is '\n' or '\t' ? MultiLine : !char.IsControl(ch);
            // Validation sees the characters accepted so far and may return a different one to
            // insert. The span is taken anew each time because inserting can move the list's
            // storage.
            if (allowed && Validate(CollectionsMarshal.AsSpan(text), index, ch) is not CharacterRules.Refused and var kept)
            {
                text.Insert(index++, kept);
            }
        }

        if (index > start)
        {
            _buffer.ReplaceSelection(CollectionsMarshal.AsSpan(text)[start..index]);
        }
    }
}
