/*
 * Holds the measures and style settings that the console and its pages draw with. ChooseStyles
 * writes the measures into SharedValues and the fonts, borders and padding into the GUI skin, and
 * the static properties read both back. OnImmediateGui calls it before its first drawing; until
 * then the measures have their initial values. The figures for Lua memory lie in the same shared
 * object.
 */
namespace Tavik.Quillon.Console;

// Sizes and styles, chosen once by the screen's width. The styles are the skin's own, so other tools take them on too.
public partial class QvnConsoleWindow
{
    public static float TitleWidth => Shared.TitleWidth;

    public static Rectangle DefaultIconRect => Shared.DefaultIconRect;

    /// <summary>
    /// Worked out on each read, so it follows the screen, while DefaultIconRect keeps the height
    /// found when the styles were chosen.
    /// </summary>
    public static Rectangle DefaultWindowRect => new(default, Screen.Size);

    public static Vector2 ButtonSize => Shared.ButtonSize;

    public static Vector2 ToggleSize => Shared.ToggleSize;

    public static int spaceHeight => Shared.SpaceHeight;

    public static GuiStyle labelStyle => Gui.Skin.Label;

    public static GuiStyle buttonStyle => Gui.Skin.Button;

    public static GuiStyle toggleStyle => Gui.Skin.Toggle;

    public static GuiStyle windowStyle => Gui.Skin.Window;

    private static SharedValues Shared => PerRun<SharedValues>.Value;

    /// <summary>The opening tag that gives rich text a colour; "&lt;/color&gt;" closes it.</summary>
    private static string ColourTag(Colour32 c) => $"<color=#{c.R:x2}{c.G:x2}{c.B:x2}{c.A:x2}>";

    /// <summary>
    /// A width of 1280 gives font size 30, gaps of 15 and buttons of 200 by 100; a width of 700
    /// gives 15, 10 and the initial 100 by 50.
    /// </summary>
    private static void ChooseStyles()
    {
        (Vector2 iconSize, int fontSize, Shared.SpaceHeight) = Screen.Width switch
        {
            > 768 => (new Vector2(120, 120), 30, 15),
            > 640 => (new Vector2(100, 80), 15, 10),
            _ => (new Vector2(60, 60), 15, 5),
        };
        // Narrower screens keep the initial sizes in SharedValues and the skin's own borders and
        // padding.
        if (Screen.Width > 768)
        {
            (Shared.ButtonSize, Shared.ToggleSize, Shared.TitleWidth) = (new Vector2(200, 100), new Vector2(180, 80), 340);
            windowStyle.Border = windowStyle.Border with { Top = 12 };
            windowStyle.Padding = windowStyle.Padding with { Top = 30 };
            toggleStyle.Padding = toggleStyle.Padding with { Top = 10, Left = 15 };
            toggleStyle.Border = toggleStyle.Border with { Left = 14, Top = 0 };
        }

        Shared.DefaultIconRect = new Rectangle(new Vector2(10, Screen.Height / 2), iconSize);
        // Reads ButtonSize, so it has to come after the assignment for wide screens.
        buttonStyle.FixedHeight = ButtonSize.Y;
        windowStyle.FontSize = buttonStyle.FontSize = toggleStyle.FontSize = labelStyle.FontSize = fontSize;
        Gui.Skin.Field.FontSize = fontSize;
        toggleStyle.Alignment = TextAnchor.MiddleCentre;
        // Set last, so that a pass that fails before this point is followed by another try.
        Shared.HasStyles = true;
    }

    /// <summary>
    /// The initial sizes are those for screens up to 768 wide; ChooseStyles replaces the button,
    /// toggle and title sizes only above that.
    /// </summary>
    private sealed class SharedValues
    {
        public bool HasStyles;
        public float TitleWidth = 240;
        public Rectangle DefaultIconRect;
        public Vector2 ButtonSize = new(100, 50);
        public Vector2 ToggleSize = new(90, 40);
        public int SpaceHeight = 5;
        public bool ShowLuaMemory;
        public int LuaMemorySize;
        public int LuaMemoryDelta;
    }
}
