using CsCheck;
using Orvin.Core;
using Orvin.Engine.UI;
using Orvin.Script;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class GameInputFieldTests
{
    private const string Smiley = "\U0001F600";

    [Fact]
    public void Emoji_are_kept_only_with_emoji_support_which_also_shows_the_whole_text()
    {
        using var game = new HeadlessGame();
        var field = Labels.AddField<TavikInput, TavikText>(width: 60);
        field.Text = $"0{Smiley}1\u2764234567";
        Assert.Equal(("01234567", "0123"), (field.Text, field.TextComponent!.Text));

        field.SupportEmoji(true);
        Assert.Equal("01234567", field.TextComponent.Text);
        field.Text = $"0{Smiley}1";
        Assert.Equal($"0{Smiley}1", field.Text);
        Assert.Equal([true, true, false], new[] { Smiley, "\u0001", "a\tb\r\n\u2764" }.Select(field.containsEmoji));
    }

    [Fact]
    public void A_new_selection_colour_is_taken_and_an_equal_one_reports_no_change()
    {
        using var game = new HeadlessGame();
        var field = Labels.AddField<TavikInput, TavikText>();
        field.selectionColor = Colour.Red;
        Colour slot = Colour.Red;

        Assert.Equal(Colour.Red, field.SelectionColour);
        bool[] changed = [SetPropertyUtility.SetColor(ref slot, Colour.Red), SetPropertyUtility.SetColor(ref slot, Colour.Blue)];
        Assert.Equal([false, true], changed);
        Assert.Equal(Colour.Blue, slot);
    }

    [Fact]
    public void The_caret_follows_Arabic_from_right_to_left()
    {
        using var game = new HeadlessGame();
        TavikText.SetRTL(true);
        var field = Labels.AddField<TavikInput, TavikText>();
        var label = field.TextComponent!;
        label.Alignment = TextAnchor.MiddleRight;
        field.ActivateInputField();

        game.Type("\u0633\u0644\u0627\u0645 \u0628\u064A\u062A");
        Assert.Equal(label.QuadOf(0).X, field.CaretBoxes()[0].Centre.X, 2f);

        game.PressKeys(Key.Right, Key.Right, Key.Right);
        Assert.Equal(5, field.CaretPosition);
        Assert.Equal(label.QuadOf(2).XMax, field.CaretBoxes()[0].Centre.X, 3f);
    }

    // The cases type into an English screen; the caret stands at the far side of the drawn quad of the last unit typed.
    [Theory]
    [InlineData("\u0633\u0644\u0627\u0645 \u0628\u064A\u062A", 0, false)] // "taib malas"
    [InlineData("go \u0628\u064A\u062A", 3, false)] // "go taib"
    [InlineData("\u0628\u064A\u062A go", 5, true)] // "taib go"
    [InlineData("\u0628\u064A\u062A 12", 1, true)] // "12 taib": the number reads with the Arabic before it
    public void The_caret_stands_after_what_was_typed_in_the_reordered_line(string typed, int lastQuad, bool rightEdge)
    {
        using var game = new HeadlessGame();
        var field = Labels.AddField<TavikInput, TavikText>();
        var label = field.TextComponent!;
        field.ActivateInputField();

        game.Type(typed);
        var quad = label.QuadOf(lastQuad);
        Assert.Equal(rightEdge ? quad.XMax : quad.X, field.CaretBoxes()[0].Centre.X, 2.5f);
    }

    [Fact]
    public void Keys_move_through_mixed_text_in_reading_order_and_select_what_it_drew()
    {
        // "go taib" is drawn g, o, space, then taib from its last letter to its first.
        using var game = new HeadlessGame();
        var field = Labels.AddField<TavikInput, TavikText>();
        var label = field.TextComponent!;
        field.ActivateInputField();
        game.Type("go \u0628\u064A\u062A");

        game.PressKeys(Key.Left);
        Assert.Equal(5, field.CaretPosition);
        Assert.Equal(label.QuadOf(4).X, field.CaretBoxes()[0].Centre.X, 2.5f);

        game.PressKeys(Key.Shift, Key.Left);
        var box = field.CaretBoxes().Single();
        Assert.Equal((label.QuadOf(4).X, label.QuadOf(4).XMax), (box.X, box.XMax), new NearEnough());

        // From o to the first Arabic letter: o and the space at the left, and the letter at the right end.
        game.PressKeys(Key.Home);
        game.PressKeys(Key.Right);
        game.PressKeys(Key.Shift, Key.Right);
        game.PressKeys(Key.Shift, Key.Right);
        game.PressKeys(Key.Shift, Key.Right);
        Assert.Equal(
            [(label.QuadOf(1).X, label.QuadOf(3).X), (label.QuadOf(5).X, label.QuadOf(5).XMax)],
            field.CaretBoxes().Select(selected => (selected.X, selected.XMax)).Order(),
            new NearEnough());
    }

    [Fact]
    public void Hostile_text_in_a_field_keeps_every_unit_and_its_caret_in_either_direction()
    {
        using var game = new HeadlessGame();
        var field = Labels.AddField<TavikInput, TavikText>(width: 120);
        (field.LineType, field.CaretBlinkRate) = (LineType.MultiLineNewline, 0);
        field.SupportEmoji(true);
        field.ActivateInputField();
        var random = new PCG(3, 4);
        for (var i = 0; i < 300; i++)
        {
            var text = HostileText.Any.Generate(random, null, out _);
            TavikText.SetRTL(i % 2 == 0);
            (field.Text, field.CaretPosition) = (text, i % (text.Length + 1));
            game.PressKeys(Key.Shift, i % 3 == 0 ? Key.Right : Key.Up);

            Assert.Equal(text, field.Text);
            Assert.True(game.TakeErrors() is [], text);
            Assert.NotEmpty(field.CaretBoxes());
        }
    }

    [Theory]
    [InlineData(KeyboardStatus.Done, "hi1", "final hi1 True False")]
    [InlineData(KeyboardStatus.Cancelled, "h", "final hi1 False True")]
    [InlineData(KeyboardStatus.Active, "hi1", "final hi1 False False")] // ended by a tap elsewhere
    public void The_chat_field_reports_the_on_screen_keyboard(KeyboardStatus ending, string kept, string final)
    {
        var keyboard = new HeadlessKeyboard();
        using var game =
            new HeadlessGame(platform => platform with { OnScreenKeyboard = keyboard, NativeHost = new CoveredScreen() });
        Framework.Instance.AddModule(new LuaManager());
        LuaManager.Instance.CreateState();
        var (field, heard) = (Labels.AddField<TavikChatInputField, TavikText>(), new List<string>());
        (field.Text, field.CharacterLimit, field.ContentType) = ("h", 3, ContentType.Alphanumeric);
        field.onPointerDown = () => heard.Add("down");
        field.onPointerClick = () => heard.Add("click");
        field.onKeyBoardVisibleChanged = (visible, height) => heard.Add($"{visible} {height}");
        field.onKeyBoardDeSelected = (text, done, cancelled) => heard.Add($"final {text} {done} {cancelled}");
        game.Step();

        game.Click(Screen.Size / 2);
        Assert.Equal(("h", KeyboardType.AsciiCapable, 2), (keyboard.Text, keyboard.Options.Type, heard.Count));
        (keyboard.IsVisible, keyboard.Text) = (true, "h i?123");
        game.Step(3);
        Assert.Equal(("hi1", "hi1"), (keyboard.Text, field.TextComponent!.Text));

        keyboard.Status = ending;
        game.Step();
        game.Click(Vector2.One);
        Assert.Equal(["down", "click", "True 360", "False 0", final], heard);
        Assert.Equal((kept, KeyboardStatus.Closed), (field.Text, keyboard.Status));
    }

    // Boxes are drawn on whole pixels, around advances rather than ink.
    private sealed class NearEnough : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) <= 2.5f && MathF.Abs(x.Item2 - y.Item2) <= 2.5f;

        public int GetHashCode((float, float) obj) => 0;
    }

    // A keyboard covers 300 of the 960 pixels.
    private sealed class CoveredScreen : INativeHost
    {
        public object? Call(string target, string method, object?[] arguments) =>
            method == "getWindowVisibleDisplayFrame" ? new Rectangle(0, 0, 640, 660) : null;

        public void Update()
        {
        }
    }
}
