using Orvin.Core;
using Orvin.Engine.UI;
using Orvin.Script;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class GameInputFieldTests
{
    private const string Smiley = "\U0001F600";

    [Fact]
    public void EmojiAreKeptOnlyWithEmojiSupportWhichAlsoShowsTheWholeText()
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
    public void ANewSelectionColourIsTakenAndAnEqualOneReportsNoChange()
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
    public void TheCaretFollowsArabicFromRightToLeft()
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

    [Theory]
    [InlineData(KeyboardStatus.Done, "hi1", "final hi1 True False")]
    [InlineData(KeyboardStatus.Cancelled, "h", "final hi1 False True")]
    [InlineData(KeyboardStatus.Active, "hi1", "final hi1 False False")] // ended by a tap elsewhere
    public void TheChatFieldReportsTheOnScreenKeyboard(KeyboardStatus ending, string kept, string final)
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
