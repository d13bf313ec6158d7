/*
 * Draws one titled box of rows about the display and the window. The base class calls the draw
 * method inside its scroll view, so the figures are read again at each draw and nothing is kept.
 * Where the display gives no usable figure the row gets null, which DrawItem turns into the
 * not-available text.
 */
namespace Tavik.Quillon.Console;

public partial class QvnConsoleWindow
{
    /// <summary>The page about the display and the window.</summary>
    public sealed class ScreenInfoWindow : ScrollWindowBase
    {
        /// <summary>
        /// A rate of 59.94 is rounded to "1920 x 1080 @ 60Hz"; a rate of 0 or less gives "1920 x
        /// 1080 @ ?Hz".
        /// </summary>
        public static string GetResolutionString(DisplayInfo mode) =>
            $"{mode.Width} x {mode.Height} @ {(mode.RefreshRate > 0 ? $"{mode.RefreshRate:F0}" : "?")}Hz";

        public static string GetResolutionsString(IEnumerable<DisplayInfo> modes) =>
            string.Join("; ", modes.Select(GetResolutionString));

        public static string GetSleepTimeoutDescription(int timeout) => timeout switch
        {
            Screen.NeverSleep => "永不休眠",
            Screen.SystemSleep => "系统设置",
            _ => timeout.ToString(),
        };

        protected override void OnDrawScrollableWindow()
        {
            (DisplayInfo display, WindowTraits window) = (Screen.Display, Screen.Traits);
            using GuiScope section = BeginSection("<b>屏幕信息</b>");
            DrawItem("当前分辨率", display.Width > 0 ? GetResolutionString(display) : null);
            DrawItem("屏幕DPI", display.Dpi > 0 ? $"{display.Dpi:F2}" : null);
            // The comparison is strict, so a square window counts as Portrait.
            DrawItem("屏幕方向", Screen.Width > Screen.Height ? "Landscape" : "Portrait");
            DrawItem("是否全屏", window.IsFullScreen);
            DrawItem("休眠超时", GetSleepTimeoutDescription(Screen.SleepTimeout));
            DrawItem("显示光标", window.ShowsCursor);
            DrawItem("锁定光标", window.LocksCursor ? "Locked" : "None");

            // A desktop window does not turn with its display.
            DrawItem("屏幕左转", null);
            DrawItem("屏幕右转", null);
            DrawItem("自动纵向", null);
            DrawItem("自动纵向(反)", null);
            DrawItem("支持分辨率", Screen.DisplayModes is { Count: > 0 } modes ? GetResolutionsString(modes) : null);
        }
    }
}
