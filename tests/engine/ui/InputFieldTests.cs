/*
 * Drives one input field through a headless game with simulated keys, typing, mouse and
 * composition events, then checks its text, selection, label and caret. xUnit builds a new
 * instance for each case, so the constructor gives every test a fresh field that a click at the
 * screen's centre has already focused, and tests can type at once. The field's own text and the
 * label's text are checked separately, because the label may show a mask, a composition or only
 * the part scrolled into view.
 */
using Orvin.Engine.UI;

namespace Orvin.Engine.Tests;

public sealed class InputFieldTests : IDisposable
{
    /// <summary>
    /// Must stay ahead of the field below, since initialisers run in textual order and the input
    /// field is created inside a running game.
    /// </summary>
    private readonly HeadlessGame _game = new();
    private readonly InputField _field = Labels.AddField<InputField, TextGraphic>();
    /// <summary>
    /// Collects the text passed on at each end of editing, oldest first.
    /// </summary>
    private readonly List<string> _ended = [];

    public InputFieldTests()
    {
        _field.OnEndEdit.AddListener(_ended.Add);
        // Gives the new field one frame before the click has to find it.
        _game.Step();
        _game.Click(Screen.Size / 2);
    }

    private TextGraphic Label => _field.TextComponent!;

    public void Dispose() => _game.Dispose();

    // Keys are named, with + for a chord; anything else is typed. The result shows the selection's ends as |.
    [Theory]
    [InlineData("Backspace Left Left Delete", "one two thr|e")]
    [InlineData("Home Backspace > End Delete <", ">one two three!<|")]
    [InlineData("Control+Left Control+Shift+Left", "one |two |three!")]
    [InlineData("Home Control+Shift+Right Right 2", "one 2|two three!")]
    [InlineData("Control+A Control+X Control+V Control+V", "one two three!one two three!|")]
    [InlineData("Shift+Left Control+C Home Control+V Tab", "!|one two three!")]
    [InlineData("Shift+Home \u007F \uE123", "|one two three!|")] // refused characters leave the selection alone
    public void Keys_edit(string keys, string result)
    {
        // Fourteen characters, with the caret left at 14. In the first case Backspace drops the !,
        // two Lefts bring the caret to 11 and Delete takes the e there, giving one two thr|e.
        _game.Type("one two three!");
        foreach (var step in keys.Split(' '))
        {
            if (char.IsAsciiLetter(step[0]))
            {
                _game.PressKeys([.. step.Split('+').Select(Enum.Parse<Key>)]);
            }
            else
            {
                _game.Type(step);
            }
        }

        // Distinct folds an empty selection into a single bar. The later end goes first because
        // inserting a bar shifts everything behind it: for ends 0 and 14, inserting at 0 first
        // would put the second bar one place too early.
        var ends = new[] { _field.CaretPosition, _field.SelectionAnchorPosition }.Distinct().OrderDescending();
        Assert.Equal(result, ends.Aggregate(_field.Text, (text, end) => text.Insert(end, "|")));
    }

    /// <summary>
    /// Refused characters are dropped one by one and the rest still arrive: in -1a-2.5 the integer
    /// rules discard the a, the second minus and the point, which leaves -125.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, "-1a-2.5", "-125")]
    [InlineData(ContentType.DecimalNumber, "-1.5.0", "-1.50")]
    [InlineData(ContentType.Alphanumeric, "a_B \u00E97", "aB7")]
    [InlineData(ContentType.Name, "AL JOE  O'NEIL's 2nd!", "al Joe O'Neils 2nd")]
    [InlineData(ContentType.EmailAddress, "a..b+c@d@ e.f", "a.b+c@de.f")]
    [InlineData(ContentType.Pin, "12x3", "123")]
    public void Content_types_filter_what_is_typed(ContentType type, string typed, string kept)
    {
        // Set before the content type, so the check on MultiLine shows that choosing a content
        // type turns the field back to a single line while the type itself stays as assigned.
        _field.LineType = LineType.MultiLineNewline;
        _field.ContentType = type;
        _game.Type(typed);

        Assert.Equal((kept, false, type), (_field.Text, _field.MultiLine, _field.ContentType));
    }

    [Fact]
    public void Nothing_goes_before_a_minus_and_a_callback_replaces_the_rules()
    {
        (_field.ContentType, _field.Text) = (ContentType.DecimalNumber, "-5");
        // The caret is still at 0, ahead of the minus, so even the digit is refused.
        _game.Type("1.-");
        Assert.Equal("-5", _field.Text);

        // Returning '\0' refuses a character. The a and b go in at 0 and 1 as capitals, and the c
        // arrives at index 2 and is dropped. Letters pass although the content type is still
        // decimal.
        _field.OnValidateInput = (_, index, added) => index < 2 ? char.ToUpperInvariant(added) : '\0';
        _game.Type("abc");
        Assert.Equal("AB-5", _field.Text);
    }

    /// <summary>
    /// The limit counts UTF-16 units. The a and the first emoji use 3 of 4, the line break is
    /// dropped, and the second emoji needs two units, so it is left out whole. Backspace then
    /// removes both units of the first, leaving room for b, c and d.
    /// </summary>
    [Fact]
    public void Neither_the_limit_nor_backspace_splits_a_surrogate_pair()
    {
        (_field.CharacterLimit, Input.Clipboard) = (4, "a\r\n\U0001F600\U0001F600");
        _game.PressKeys(Key.Control, Key.V);
        Assert.Equal("a\U0001F600", _field.Text);

        _game.PressKeys(Key.Backspace);
        _game.Type("bcde");
        Assert.Equal("abcd", _field.Text);
    }

    [Fact]
    public void Enter_keeps_the_text_and_escape_restores_it()
    {
        Assert.True(_field.Placeholder!.Enabled);
        _game.Type("kept");
        _game.PressKeys(Key.Enter);
        _game.Type("ignored");
        Assert.Equal((false, false, false), (_field.IsFocused, _field.WasCanceled, _field.Placeholder.Enabled));
        Assert.Empty(_field.CaretBoxes());

        // Enter on the field that has just lost focus starts editing again, with kept as the text
        // that Escape will go back to.
        _game.PressKeys(Key.Enter);
        _game.Type(" and lost");
        _game.PressKeys(Key.Escape);
        Assert.Equal(("kept", true), (Label.Text, _field.WasCanceled));

        _game.Click(Screen.Size / 2);
        _game.Type("!");
        // A click in the screen's corner misses the field and so ends the edit.
        _game.Click(Vector2.One);
        // Enter, Escape and the click elsewhere each report once, and Escape reports the restored
        // text.
        Assert.Equal(["kept", "kept", "kept!"], _ended);
    }

    /// <summary>
    /// The mask covers the composition too: six typed characters and two being composed make eight
    /// asterisks. Control is held for A, C and X, so the whole text is selected, copied and cut.
    /// </summary>
    [Fact]
    public void A_password_is_masked_and_reaches_neither_clipboard_nor_log()
    {
        (_field.ContentType, Input.Clipboard) = (ContentType.Password, "before");
        _game.Type("sesame");
        _game.Send(new WindowEvent(WindowEventKind.Composition) { Text = "ni" });
        Assert.Equal("********", Label.Text);

        _game.Send(new WindowEvent(WindowEventKind.Composition) { Text = "" });
        _game.PressKeys(Key.Control, Key.A, Key.C, Key.X);
        Assert.Equal(("", ""), (_field.Text, Input.Clipboard));
        Assert.DoesNotContain("sesame", _game.Output);
    }

    [Fact]
    public void A_composition_shows_at_the_caret_until_it_is_committed()
    {
        _game.Type("<b>");
        _game.PressKeys(Key.Left);
        _game.Send(new WindowEvent(WindowEventKind.Composition) { Text = "zhong" });
        // Only the label shows the composition, inserted before the > where the caret stands; the
        // field's text must not change yet.
        Assert.Equal(("<b>", "<bzhong>"), (_field.Text, Label.Text));

        _game.Window.Send(new WindowEvent(WindowEventKind.Composition) { Text = "" });
        _game.Type("\u4E2D");
        // RichText has to be off, or the typed <b could be taken for markup instead of being
        // shown.
        Assert.Equal(("<b\u4E2D>", "<b\u4E2D>", false), (_field.Text, Label.Text, Label.RichText));
    }

    [Fact]
    public void A_long_line_scrolls_to_keep_the_blinking_caret_in_view()
    {
        // Sixty digits, of which 23 fit. QuadOf(22) is therefore the last visible glyph, counted
        // in the label's text and not in the field's.
        var text = string.Concat(Enumerable.Range(10, 30));
        _game.Type(text);
        Assert.Equal(text[^23..], Label.Text);
        Assert.Equal(Label.QuadOf(22).XMax, Assert.Single(_field.CaretBoxes()).Centre.X, 2.5f);

        // Long enough to reach the dark half of the blink. The Home key below makes the caret
        // visible again as well as moving it.
        _game.StepSeconds(0.7f);
        Assert.Empty(_field.CaretBoxes());

        _game.PressKeys(Key.Home);
        Assert.Equal((text[..23], -150), (Label.Text, Assert.Single(_field.CaretBoxes()).Centre.X));
    }

    [Fact]
    public void Dragging_selects_and_runs_on_past_the_edge()
    {
        _field.Text = string.Concat(Enumerable.Range(10, 20));
        _game.Step();
        // A point just inside the lower left corner of a glyph, so that the pointer there picks
        // the position before that glyph.
        Vector2 Before(int unit) => Label.ToScreen(Label.QuadOf(unit).Min + new Vector2(2));

        _game.Drag(Before(2), Before(9), release: false);
        Assert.Equal((2, 9), (_field.SelectionAnchorPosition, _field.SelectionFocusPosition));
        // Positions 2 to 9 cover seven digits. Any seven will do for the measurement as long as
        // digits are equally wide.
        Assert.Equal(Font.Default.WidthOf("1234567", 20), Assert.Single(_field.CaretBoxes()).Width, 1f);

        // Held still beyond the right edge, the pointer keeps extending the selection until it
        // reaches the end at 40.
        _game.MoveMouse(new Vector2(630, 480));
        _game.StepSeconds(1.5f);
        Assert.Equal((2, 40), (_field.SelectionAnchorPosition, _field.SelectionFocusPosition));
    }

    /// <summary>
    /// Four lines fit. The fifth starts at 16, so the caret is at 18, in column 2. Shift+Up takes
    /// it to 14 and the selection needs one box on each of two lines; three more Ups pass 10 and 6
    /// and stop at 2, scrolling the first line back in.
    /// </summary>
    [Fact]
    public void Several_lines_scroll_and_the_caret_keeps_its_column()
    {
        (_field.LineType, _field.Text) = (LineType.MultiLineNewline, "111\n222\n333\n444");
        _game.PressKeys(Key.End, Key.Enter);
        _game.Type("55");
        Assert.Equal("222\n333\n444\n55", Label.Text);

        _game.PressKeys(Key.Shift, Key.Up);
        Assert.Equal((14, 2), (_field.CaretPosition, _field.CaretBoxes().Length));

        _game.PressKeys(Key.Up, Key.Up, Key.Up);
        Assert.Equal((2, "111\n222\n333\n444"), (_field.CaretPosition, Label.Text));
    }

    /// <summary>
    /// The caret lives beside the label, not under the field, so it has to move when the label is
    /// replaced and must be destroyed separately when the field goes.
    /// </summary>
    [Fact]
    public void The_caret_follows_a_new_label_and_goes_with_its_field()
    {
        _field.TextComponent = Labels.Add<TextGraphic>();
        _game.Step(2);
        Assert.Same(Label.Transform.Parent, SceneObject.Find("Caret")!.Transform.Parent);
        Assert.Null(_field.Transform.Find("Caret"));

        EngineObject.Destroy(_field.SceneObject);
        _game.Step();
        Assert.Null(SceneObject.Find("Caret"));
    }
}
