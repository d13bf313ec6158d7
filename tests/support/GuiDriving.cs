using System.Text.RegularExpressions;
using Orvin.Engine.ImmediateGui;

namespace Orvin.Testing;

/// <summary>Reads and works the immediate GUI by the texts it shows, less their markup.</summary>
public static partial class GuiDriving
{
    public static string[] Texts => [.. Gui.Shown.Select(Plain)];

    [GeneratedRegex("</?(b|color)[^>]*>")]
    private static partial Regex Markup { get; }

    /// <summary>The foremost element whose text starts so.</summary>
    public static GuiItem Find(string start) =>
        Gui.Shown.LastOrDefault(item => Plain(item).StartsWith(start, StringComparison.Ordinal)) is { Text: not null } found
            ? found
            : throw new InvalidOperationException($"\"{start}\" is not among: {string.Join(" | ", Texts)}");

    /// <summary>The screen point for a point of the GUI.</summary>
    public static Vector2 OnScreen(Vector2 point) => new(point.X, Screen.Height - point.Y);

    /// <summary>Clicks on each text in turn, and lets the GUI show the result.</summary>
    public static void ClickGui(this HeadlessGame game, params string[] texts)
    {
        foreach (string text in texts)
        {
            game.Click(OnScreen(Find(text).Area.Centre));
            game.Step();
        }
    }

    private static string Plain(GuiItem item) => Markup.Replace(item.Text, "");
}
