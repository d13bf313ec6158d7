using Orvin.Core;
using Orvin.Engine.UI;
using Orvin.Lua;
using Orvin.Script;

namespace Orvin.Shell.Tests;

/// <summary>A list of 400 by 400 in the middle of the screen, with scripts whose texts are their own keys.</summary>
public sealed class ListGame : HeadlessGame
{
    public const string SwipeText = "common_text_089";
    public const string ReleaseText = "common_text_084";
    public const string EndText = "common_text_085";

    public static readonly Vector2 Middle = new(320, 480);

    /// <param name="list">The list's component and its settings.</param>
    /// <param name="content">The members of its content, which also holds a "Label" of height 40.</param>
    /// <param name="children">The content's further children.</param>
    public ListGame(string list, string content, string children = "")
    {
        Framework.Instance.AddModule(new LuaManager());
        Lua = LuaManager.Instance.CreateState();
        Lua.Run("LuaHelper.RegisterFunc('GetLang', function(key) return key end)");
        Screen = new UIScreen($$"""
            "List": { "rect": { "size": [400, 400] }, "Image": {}, "RectMask": {}, {{list}}, "children": {
              "Content": { {{content}}, "children": {
                "Label": { "rect": { "size": [0, 40] }, "TextGraphic": {} }, {{children}} } } } }
            """);
        Content = Screen.Rect("Content");
    }

    public LuaState Lua { get; }

    public UIScreen Screen { get; }

    public RectTransform Content { get; }

    public float Scrolled => MathF.Round(Content.AnchoredPosition.Y, 2);

    /// <summary>How far the pointer is above where it took hold.</summary>
    public float Pulled => Input.MousePosition.Y - Middle.Y;

    public TextGraphic Label => Screen.Get<TextGraphic>("Label");

    /// <summary>The row that each item view was last told to show, counted from 1.</summary>
    public Dictionary<RectTransform, int> Rows { get; } = [];

    /// <summary>Adds item views that show the first rows.</summary>
    public RectTransform[] AddItems(int count, Func<int, float> heightOfRow, string anchor = "top-left") =>
    [
        .. Enumerable.Range(1, count).Select(row =>
        {
            string json = $$"""{ "rect": { "anchor": "{{anchor}}", "size": [100, {{heightOfRow(row)}}] } }""";
            var item = (RectTransform)AssetText.Spawn(json, Content).Transform;
            Rows[item] = row;
            return item;
        }),
    ];

    /// <summary>Takes hold of the list; the drag has begun and has not moved it yet.</summary>
    public void Grab()
    {
        Press(Middle + new Vector2(0, 20));
        MoveMouse(Middle);
    }

    /// <summary>Moves the held pointer in equal steps, looking after each.</summary>
    public void Pull(Vector2 by, int frames = 10, Action? look = null)
    {
        Vector2 from = Input.MousePosition;
        for (int frame = 1; frame <= frames; frame++)
        {
            MoveMouse(from + by * frame / frames);
            look?.Invoke();
        }
    }

    public void Pull(float up, int frames = 10, Action? look = null) => Pull(new Vector2(0, up), frames, look);

    /// <summary>Releases the pointer and waits for everything to come to rest.</summary>
    public void LetGo(float seconds = 2)
    {
        Release(Input.MousePosition);
        StepSeconds(seconds);
    }

    /// <summary>Where an item lies, measured from the middle of the list.</summary>
    public Rectangle AreaOf(RectTransform item) => RectTransformUtilities.RelativeBounds(Content.Parent!, item);

    /// <summary>Asserts that every item lies where its row belongs and that together they cover the view.</summary>
    /// <param name="topOfRow">Where a row's upper edge should be, measured from the middle of the list.</param>
    public void AssertRowsFillTheView(Func<int, float> topOfRow)
    {
        Assert.All(Rows, item => Assert.Equal(topOfRow(item.Value), AreaOf(item.Key).YMax, 0.1f));
        Assert.InRange(Rows.Keys.Max(item => AreaOf(item).YMax), 199.9f, float.MaxValue);
        Assert.InRange(Rows.Keys.Min(item => AreaOf(item).Y), float.MinValue, -199.9f);
    }
}
