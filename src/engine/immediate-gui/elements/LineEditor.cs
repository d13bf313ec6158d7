/*
 * Edits one line of text whose string belongs to the owner. In a frame, Edit loads that string
 * into the buffer, applies pointer and keystrokes and returns the result. PaintFill then lays the
 * text out, settles the sideways shift and draws selection and caret; PaintText reuses that layout
 * and shift, so it must come after PaintFill. The hit test in Edit reads the layout left by the
 * last PaintFill, so a click is matched to the text as last painted.
 */
using Orvin.Engine.UI;

namespace Orvin.Engine.ImmediateGui;

/// <summary>A field of one line. It shifts its text sideways to keep the caret in view.</summary>
internal sealed class LineEditor : Element
{
    private readonly EditBuffer _buffer = new();
    private readonly TextGenerator _line = new();
    private float _shift;

    public override bool TakesPointer => true;

    private bool IsFocused => GuiSystem.Current.Pointer.Focused == this;

    private string Composition => IsFocused ? Input.Composition : "";

    private TextSettings LineSettings => Settings with { RichText = false, HorizontalOverflow = HorizontalOverflow.Overflow };

    /// <summary>Takes the owner's text, and returns it as this frame's input has changed it.</summary>
    public string Edit(string text, GuiPointer pointer)
    {
        _buffer.Text = text;
        if (pointer.Held == this)
        {
            // While the element is held but is not the one pressed, the move extends the
            // selection, so dragging selects; shift does the same on the press itself.
            _buffer.MoveTo(IndexAt(pointer.Position.X), extend: pointer.Pressed != this || Input.IsKeyHeld(Key.Shift));
        }

        // Enter or Escape drops the focus inside Apply, so strokes after it in the same frame are
        // left out.
        for (int i = 0; i < Input.KeyStrokes.Length && IsFocused; i++)
        {
            Apply(Input.KeyStrokes[i], pointer);
        }

        // Unfinished composition is only shown at the caret; the owner gets its text without it.
        Text = Composition.Length == 0 ? _buffer.Text : _buffer.Text.Insert(_buffer.Caret, Composition);
        return _buffer.Text;
    }

    public override void PaintFill(GuiPainter painter)
    {
        base.PaintFill(painter);
        _line.Generate(Text, LineSettings with { Extents = Inner.Size });
        float caret = IsFocused ? _line.PenAt(_buffer.Caret + Composition.Length) : 0;
        // Keeps the caret's one pixel inside the field: with a width of 100, a shift of 0 and the
        // caret at 130, the shift becomes 31. Without focus the caret counts as 0, which brings
        // the text back to its start.
        _shift = MathF.Round(MathF.Min(MathF.Max(_shift, caret + 1 - Inner.Width), caret));
        if (IsFocused)
        {
            painter.Fill(Between(_buffer.SelectionStart, _buffer.SelectionEnd).Intersect(Inner), Faded(Style.ChosenFill));
            Rectangle mark = Inner with { X = MathF.Round(Inner.X + caret - _shift), Width = 1 };
            painter.Fill(mark, TextColour);
            Input.SetTextCaret(GuiPainter.OnScreen(mark));
        }
    }

    public override void PaintText(GuiPainter painter)
    {
        painter.Clip = Inner.Intersect(Clip);
        painter.Glyphs(_line.Vertices, Inner.Min - new Vector2(_shift, 0));
    }

    protected override (float Least, float Wanted) MeasureContent() => (0, 0);

    protected override float ContentHeight(float width) => Generator.Measure(" ", LineSettings).Y;

    private Rectangle Between(int start, int end) =>
        Inner with { X = Inner.X + _line.PenAt(start) - _shift, Width = _line.PenAt(end) - _line.PenAt(start) };

    private int IndexAt(float x)
    {
        float pen = x - Inner.X + _shift;
        int index = 0;
        // Passes a character once the pointer is beyond its middle: for one from 10 to 18, a pen
        // of 13 stays before it and 15 goes after.
        while (index < _line.Text.Length && (_line.PenAt(index) + _line.PenAt(index + 1)) / 2 < pen)
        {
            index++;
        }

        return index;
    }

    private void Apply(KeyStroke stroke, GuiPointer pointer)
    {
        switch (stroke.Key)
        {
            case Key.Enter or Key.Escape:
                pointer.Focused = null;
                break;
            case Key.Home or Key.End:
                _buffer.MoveTo(stroke.Key == Key.Home ? 0 : _buffer.Text.Length, stroke.Shift);
                break;
            case Key.Left or Key.Right:
                _buffer.Step(forward: stroke.Key == Key.Right, byWord: stroke.Control, stroke.Shift);
                break;
            case Key.Backspace or Key.Delete:
                _buffer.Delete(forward: stroke.Key == Key.Delete);
                break;
            case Key.A when stroke.Control:
                _buffer.SelectAll();
                break;
            case Key.C or Key.X when stroke.Control && _buffer.HasSelection:
                Input.Clipboard = _buffer.Selected;
                if (stroke.Key == Key.X)
                {
                    _buffer.ReplaceSelection("");
                }

                break;
            case Key.V when stroke.Control:
                // A pasted line break becomes a space, which keeps the text on one line.
                _buffer.ReplaceSelection(Input.Clipboard.ReplaceLineEndings(" "));
                break;
            case Key.None when !char.IsControl(stroke.Character):
                _buffer.ReplaceSelection([stroke.Character]);
                break;
        }
    }
}
