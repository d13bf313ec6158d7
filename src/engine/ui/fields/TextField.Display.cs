namespace Orvin.Engine.UI;

public abstract partial class TextField : ICanvasElement
{
    private const float CaretWidth = 2;

    private readonly TextWindow _view = new();
    private CaretGraphic? _caret;
    private string _composition = "";
    private TextSettings _shownWith;
    private float _blinkStart;
    private bool _caretLit;

    /// <summary>Whether the label gets all of the text instead of the part that fits around the caret.</summary>
    protected virtual bool ShowsWholeText => false;

    // The caret stands behind what is being composed.
    private int ShownCaret => _buffer.Caret + _composition.Length;

    /// <summary>Redraws the caret and the selection, once layout has settled where the label is.</summary>
    public virtual void Rebuild(RebuildPhase phase)
    {
        if (phase != RebuildPhase.Graphics || !IsFocused || TextComponent is not { IsDestroyed: false } label)
        {
            _caret?.Enabled = IsFocused;
            return;
        }

        if (!_caret.IsAlive() || _caret.Transform.Parent != label.Transform.Parent)
        {
            DiscardCaret();
            _caret = CaretGraphic.Behind(label);
        }

        _caret.Boxes.Clear();
        var caret = _view.CaretAt(ShownCaret, CaretWidth);
        var selecting = _buffer.HasSelection && _composition.Length == 0;
        if (selecting)
        {
            _view.AddBoxes(_buffer.SelectionStart, _buffer.SelectionEnd, _caret.Boxes);
        }
        else if (_caretLit)
        {
            _caret.Boxes.Add(caret);
        }

        _caret.Show(label, selecting ? SelectionColour : label.Colour);
        Input.SetTextCaret(Rectangle.FromCorners(OnScreen(label, caret.Min), OnScreen(label, caret.Max)));
    }

    public virtual void LayoutComplete()
    {
    }

    public virtual void GraphicUpdateComplete()
    {
    }

    /// <summary>For a label that changes what it is given: how it draws it.</summary>
    protected virtual DrawnText AsDrawn(string shown) => new(shown);

    protected void UpdateLabel()
    {
        if (!IsRunning)
        {
            return;
        }

        _composition = IsFocused ? Input.Composition : "";
        var shown = _buffer.Text.Insert(_buffer.Caret, _composition);
        shown = InputType == InputType.Password ? new string(AsteriskChar, shown.Length)
            : MultiLine ? shown
            : shown.Replace('\n', ' ');
        Placeholder?.Enabled = shown.Length == 0;
        if (TextComponent is not { IsDestroyed: false } label)
        {
            return;
        }

        // What the user types is never markup.
        label.RichText = false;
        label.HorizontalOverflow = MultiLine ? HorizontalOverflow.Wrap : HorizontalOverflow.Overflow;
        _shownWith = label.GetSettings(label.RectTransform.Rect.Size);
        _view.Show(AsDrawn(shown), ShowsWholeText, ShownCaret, _shownWith);
        label.Text = ShowsWholeText ? shown : shown[_view.Start.._view.End];
        RebuildRegistry.ScheduleGraphic(this);
    }

    // The caret lies beside the label, which need not be below this object.
    protected override void OnDestroyed() => DiscardCaret();

    private void DiscardCaret() => Destroy(_caret?.SceneObject);

    private Vector2 OnScreen(Graphic label, Vector2 local) =>
        RectTransformUtilities.WorldToScreenPoint(EventCamera, label.Transform.PointToWorld(local.WithZ(0)));

    private void KeepDisplayCurrent()
    {
        if (IsFocused && Input.Composition != _composition)
        {
            // What is composed will replace the selection.
            if (_buffer.HasSelection && Input.Composition.Length > 0)
            {
                _buffer.ReplaceSelection("");
                OnEdited();
            }

            UpdateLabel();
        }
        else if (TextComponent.IsAlive() && TextComponent.GetSettings(TextComponent.RectTransform.Rect.Size) != _shownWith)
        {
            UpdateLabel();
        }

        if (IsFocused && Change(ref _caretLit, (Time.UnscaledTime - _blinkStart) * CaretBlinkRate % 1 < 0.5f))
        {
            RebuildRegistry.ScheduleGraphic(this);
        }
    }
}
