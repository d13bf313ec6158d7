/*
 * Checks the opening, closing and loading of the transition and prepare views, the defaults used
 * when templates or script functions are missing, and which canvases decide whether a component
 * shows. View tests start a game with small templates and go through UIManager or Lua; the canvas
 * test builds its own screen in a headless game. Templates arrive some frames after they are asked
 * for, so tests step until a condition holds.
 */
using Orvin.Content;
using Orvin.Core;
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class ViewTests
{
    private static readonly (string, string) Prepare = ("ui/panel/prepare/Prepare.template", """{ "Image": {} }""");

    /// <summary>
    /// Each widget entry pairs a lookup name with a child and the component to fetch from it. The
    /// authored text is there to show that opening the view replaces it.
    /// </summary>
    private static readonly (string, string) Transition = ("ui/panel/transition/NormalTransitionPanel.template", """
        {
          "rect": "stretch",
          "UIHierarchy": { "widgets": [["Prepare", "#Spinner:Image"], ["TxtMessage", "#Tip:TextGraphic"]] },
          "children": { "Spinner": { "Image": {} }, "Tip": { "TextGraphic": { "text": "authored" } } },
        }
        """);

    [Fact]
    public void The_transition_screen_fills_the_canvas_from_start_up_and_turns_in_real_time()
    {
        using var game = new ShellGame(Transition);
        ViewBase view = UIManager.Instance.GetView(ViewID.TRANSITION, create: false)!;
        Transform spinner = view.GetWidget<Image>("Prepare")!.Transform;
        float before = spinner.EulerAngles.Z;

        Time.TimeScale = 0;
        game.StepSeconds(0.5f);

        // Half a second turns the spinner by 90 degrees although the time scale is 0.
        Assert.Equal(before - 90, spinner.EulerAngles.Z, 0.01f);
        Rectangle area = RectTransformUtilities.RelativeBounds(Config.Instance.MainUI.Transform, (RectTransform)spinner.Parent!);
        Assert.Equal(new Rectangle(-320, -480, 640, 960), area);
        Assert.Equal("", view.GetWidget<TextGraphic>("TxtMessage")!.Text);
        // The name exists but belongs to an Image, so asking for another type gives null.
        Assert.Null(view.GetWidget<TextGraphic>("Prepare"));
    }

    [Fact]
    public void Each_opening_is_a_new_view_with_a_new_tip()
    {
        using var game = new ShellGame(Transition);
        ViewBase first = UIManager.Instance.GetView(ViewID.TRANSITION, create: false)!;

        // The view is already open, so the first true asks for no tip. After the close, the fourth
        // call opens a new view with tip 1 and the fifth changes nothing; a tip per call would end
        // at 3.
        game.Lua("""
            local tips = 0
            LuaHelper.RegisterFunc('GetGameTips', function() tips = tips + 1; return 'tip ' .. tips end)
            for _, show in ipairs { true, false, false, true, true } do LuaHelper.ShowTransitionView(show) end
            """);
        game.Step();

        Assert.False(first.IsAlive());
        Assert.Equal("tip 1", Config.Instance.MainUI.GetComponentsInChildren<TextGraphic>().Single().Text);
    }

    [Fact]
    public void A_view_opens_once_when_its_template_arrives_unless_it_was_closed_meanwhile()
    {
        using var game = new ShellGame(Prepare);
        ViewBase view = UIManager.Instance.GetView(ViewID.PREPARE, create: true)!;

        view.Open();
        view.Open();
        view.Close();
        game.StepUntil(() => view.Transform.ChildCount > 0);
        // The extra frames give a second copy, which the doubled Open might have caused, time to
        // show up.
        game.Step(5);
        Assert.Equal((false, 1, null), (view.IsOpen(), view.Transform.ChildCount, view.Transform.Parent));

        view.Open();
        float before = view.Transform.EulerAngles.Z;
        game.StepSeconds(1.25f);
        Assert.Same(Config.Instance.MainUI.Transform, view.Transform.Parent);
        Assert.Equal(-90, MathFunctions.AngleBetween(before, view.Transform.EulerAngles.Z), 0.1f);

        view.Close();
        // Once it has been shown, a closed view is parked under the cache root; before that it had
        // no parent.
        Assert.Same(Config.Instance.RootCache, view.Transform.Parent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_closed_view_leaves_neither_objects_nor_a_reference_to_its_archive(bool waitForTemplate)
    {
        using var game = new ShellGame(Prepare);
        UIManager.Instance.ShowPrepare(true);
        // When not waiting, the condition holds from the outset and the view is closed while its
        // template may still be loading.
        game.StepUntil(() => !waitForTemplate || UIManager.Instance.GetView(ViewID.PREPARE, create: false)!.IsOpen());

        UIManager.Instance.ShowPrepare(false);

        AssetBundleCache? archive = null;
        LoadManager.Instance.LoadBundle("ui/panel/prepare/Prepare", data => archive = (AssetBundleCache?)data);
        game.StepUntil(() => archive is not null);
        game.Step();
        // Loading the archive again takes one reference for this test, so a count of 1 means the
        // closed view holds none.
        Assert.Equal(1, archive!.ReferencedCount);
        Assert.Null(SceneObject.FindComponent<Image>());
    }

    [Fact]
    public void Missing_templates_ids_and_script_functions_do_no_harm()
    {
        using var game = new ShellGame();

        // No view belongs to id 5, so opening it must pass quietly and asking for it gives null
        // even with create set.
        UIManager.Instance.OpenView((ViewID)5);
        UIManager.Instance.CloseView(ViewID.PREPARE);

        Assert.Null(UIManager.Instance.GetView((ViewID)5, create: true));
        Assert.False(UIManager.Instance.GetView(ViewID.TRANSITION, create: false)!.IsOpen());
        Assert.Equal("", UILangItem.onGetLang!("key"));
        game.Lua("LuaHelper.RegisterFunc('GetLang', string.upper)");
        Assert.Equal("KEY", UILangItem.onGetLang("key"));
    }

    /// <summary>
    /// Panel lies two levels below the layer, so under BlurUI it is hidden by its own canvas or by
    /// the layer's. Near and Far ignore the layer's canvas. Under another layer name Panel shows
    /// even with its own canvas off.
    /// </summary>
    [Theory]
    [InlineData("BlurUI", "BlurUI", "Near Far")]
    [InlineData("BlurUI", "Panel", "Near Far")]
    [InlineData("BlurUI", "Far", "Near Panel")]
    [InlineData("Other", "Panel", "Near Panel Far")]
    public void A_component_is_shown_by_its_own_canvas_and_two_levels_down_by_the_blur_layer_too(
        string layer, string disabled, string shown)
    {
        using var game = new HeadlessGame();
        var screen = new UIScreen($$"""
            "{{layer}}": { "Canvas": {}, "children": {
              "Near": { "Canvas": {}, "CanvasModeBehaviour": {}, "children": {
                "Panel": { "Canvas": {}, "CanvasModeBehaviour": {}, "children": {
                  "Far": { "Canvas": {}, "CanvasModeBehaviour": {} },
                } },
              } },
            } },
            """);

        screen.Get<Canvas>(disabled).Enabled = false;

        IEnumerable<CanvasModeBehaviour> all = screen.Canvas.GetComponentsInChildren<CanvasModeBehaviour>();
        Assert.Equal(shown, string.Join(' ', all.Where(each => each.CheckIsShow()).Select(each => each.Name)));
    }
}
