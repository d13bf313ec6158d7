/*
 * Drives number pickers through real clicks, drags and typing, and checks that value, input field,
 * label and slider agree. The constructor lays out two pickers, A and B, and records what A
 * reports; B serves the test where two share a budget. Tests call Init with minimum, maximum and
 * value, then act on screen positions worked out by At or by a button's centre. Shown gathers the
 * texts into one string for comparison.
 */
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class PickerTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    /// <summary>
    /// Field initialisers run in order, so the game exists before the screen is built. Picker's
    /// text ends in a comma, which lets the two blocks be joined directly.
    /// </summary>
    private readonly UIScreen _screen = new(Picker("A", 100) + Picker("B", -100));
    private readonly List<float> _reported = [];

    public PickerTests()
    {
        A.onValueChanged.AddListener(_reported.Add);
        _game.Step();
    }

    private SliderGroup A => _screen.Get<SliderGroup>("A");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Buttons_and_slider_move_the_value_within_its_bounds()
    {
        A.Init(0, 10, 8);
        Assert.Equal("8 8 8/10", Shown(A));
        // 8 rises to 9 and 10, the third press is stopped by the maximum, and the last gives 9.
        Array.ForEach(["AAdd", "AAdd", "AAdd", "AReduce"], button => _game.Click(_screen.Centre(button)));
        // A single frame keeps values between the two ends out of the reports. A share of 0.375 is
        // 3.75, which is taken down to 3.
        _game.Drag(At("A", 0.9f), At("A", 0.375f), frames: 1);
        Assert.Equal("3 3 3/10", Shown(A));
        // Repeats of the same value in a row are folded, so the test doesn't depend on how often
        // an unchanged value is reported.
        Assert.Equal([8, 9, 10, 9, 3], _reported.Where((value, i) => i == 0 || value != _reported[i - 1]));

        // After this second Init one press must still be one step: reducing stops at the minimum
        // of 3 and adding gives 4, where doubled handlers would give 5.
        A._isBind = false;
        A.Init(3, 10, 3);
        Array.ForEach(["AReduce", "AAdd"], button => _game.Click(_screen.Centre(button)));
        Assert.Equal(4, A.CurrentValue());
    }

    /// <summary>
    /// A lone minus sign and a number too large for a long leave the 3 from Init. With the minimum
    /// above the maximum, the minimum wins. The last value is 2^53 + 1, which a double can't hold,
    /// so it shows that typed numbers keep full long precision.
    /// </summary>
    [Theory]
    [InlineData(0, 10, "25", 10)]
    [InlineData(0, 10, "-4", 0)]
    [InlineData(0, 10, "-", 3)]
    [InlineData(0, 10, "99999999999999999999", 3)]
    [InlineData(0, 1, "0", 1)]
    [InlineData(7, 5, "6", 7)]
    [InlineData(0, long.MaxValue, "9007199254740993", 9007199254740993)]
    public void A_typed_number_is_confined_and_anything_else_is_dropped(long min, long max, string typed, long expected)
    {
        A.Init(min, max, 3);
        _game.Click(_screen.Centre("AInput"));
        _game.Step();
        // Selecting the old text makes the typed characters replace it instead of joining it.
        _game.PressKeys(Key.Control, Key.A);
        _game.Type(typed);
        _game.PressKeys(Key.Enter);
        Assert.Equal($"{expected} {expected} {expected}/{max}", Shown(A));
    }

    /// <summary>
    /// With a limit of 1 the bar rests full, and with a limit of 0 it rests at 0.1, wherever the
    /// drag ends. A later Init lifts the limit, so the same drag gives 2.5, taken down to 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(0, 0.1f)]
    public void A_pinned_bar_springs_back_until_the_picker_is_set_up_again(long max, float full)
    {
        A.Init(0, 10, 5);
        A.InitValueLimit(0, max, 0);
        _game.Drag(At("A", 0.9f), At("A", 0.25f));
        Assert.Equal((full, $"{max} {max} {max}/{max}"), (A.slider!.Value, Shown(A)));

        A.Init(0, 10, 5);
        _game.Drag(At("A", 0.9f), At("A", 0.25f));
        Assert.Equal(2, A.CurrentValue());
    }

    [Fact]
    public void A_budget_lowers_the_picker_that_overdraws_it_until_that_leaves()
    {
        SliderGroup b = _screen.Get<SliderGroup>("B");
        var budget = new SceneObject().AddComponent<SliderGroupManage>();
        List<long> totals = [];
        budget.onValueChanged.AddListener(totals.Add);
        budget.SetMax(100);
        A.Init(0, 100, 60);
        b.Init(0, 100, 30);
        // B is registered twice on purpose: counted twice, it would be cut to 20 instead of 40.
        Array.ForEach([A, b, b], picker => picker.Register(budget));

        // The click asks for 55, but A already holds 60 of the 100, so B is cut to 40. Aiming at
        // 55.5 keeps the result clear of a rounding edge.
        _game.Click(At("B", 0.555f));
        Assert.Equal(("40 40 40/100", 40), (Shown(b), b.slider!.Value));
        Assert.Equal([100, 100], totals);

        b.Unregister();
        _game.Click(At("B", 0.555f));
        // Once B has left, it reaches 55 and the budget reports no further total.
        Assert.Equal((55, 2), (b.CurrentValue(), totals.Count));
    }

    [Fact]
    public void A_picker_that_is_not_interactable_is_grey_and_deaf()
    {
        A.Init(0, 10, 3);
        A.Interactable = false;
        _game.Click(At("A", 0.9f));
        _game.Click(_screen.Centre("AAdd"));
        Assert.Equal(3, A.CurrentValue());
        // The two images are the slider's background and fill; the buttons carry plain Image
        // components.
        Assert.Equal([Colour.Black, Colour.Black], A.GetComponentsInChildren<VXImage>().Select(image => image.Colour));
    }

    private static string Picker(string name, int y) => $$"""
        "{{name}}": { "rect": { "position": [0, {{y}}] },
          "SliderGroup": { "slider": "#{{name}}Slider", "btnAdd": "#{{name}}Add", "btnReduce": "#{{name}}Reduce",
                           "inputText": "#{{name}}Input", "currentText": "./Current", "maxText": "./Max" },
          "children": {
            "Current": { "TextGraphic": {} }, "Max": { "TextGraphic": {} },
            "{{name}}Slider": { "rect": { "size": [200, 20] }, "Slider": { "fillRect": "./Fill" }, "children": {
              "Background": { "rect": "stretch", "VXImage": {} }, "Fill": { "rect": "stretch", "VXImage": {} } } },
            "{{name}}Add": { "rect": { "position": [150, 0], "size": 40 }, "Image": {}, "Button": {} },
            "{{name}}Reduce": { "rect": { "position": [-150, 0], "size": 40 }, "Image": {}, "Button": {} },
            "{{name}}Input": { "rect": { "position": [0, 50], "size": [400, 40] }, "Image": {},
              "InputField": { "textComponent": "./Text" }, "children": { "Text": { "rect": "stretch", "TextGraphic": {} } } } } },
        """;

    /// <summary>
    /// The maximum's label brings its own slash, so 8 of 10 reads "8 8 8/10".
    /// </summary>
    private static string Shown(SliderGroup picker) =>
        $"{picker.CurrentValue()} {picker.inputText!.Text} {picker.currentText!.Text}{picker.maxText!.Text}";

    /// <summary>
    /// The slider is 200 pixels wide about its centre, so a share of 0.9 lies 80 pixels to the
    /// right.
    /// </summary>
    private Vector2 At(string picker, float share) => _screen.Centre(picker + "Slider") + new Vector2(200 * (share - 0.5f), 0);
}
