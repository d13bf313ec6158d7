namespace Orvin.Core;

public static partial class OrvinExtension
{
    public static void SetSizeDelta(this Component self, float x, float y) => RectOf(self).SizeDelta = new(x, y);

    public static void SetSizeDeltaEx(this Component self, float x, float y) => self.SetSizeDelta(x, y);

    public static void SetSizeDeltaX(this Component self, float value) =>
        RectOf(self).SizeDelta = RectOf(self).SizeDelta with { X = value };

    public static void SetSizeDeltaY(this Component self, float value) =>
        RectOf(self).SizeDelta = RectOf(self).SizeDelta with { Y = value };

    public static void GetSizeDeltaEx(this Component self, out float x, out float y) =>
        Split(RectOf(self).SizeDelta, out x, out y);

    public static void GetSizeDeltaY(this Component self, out float y) => y = RectOf(self).SizeDelta.Y;

    public static void SetAnchoredPosition(this Component self, float x, float y) => RectOf(self).AnchoredPosition = new(x, y);

    public static void SetAnchoredPositionEx(this Component self, float x, float y) => self.SetAnchoredPosition(x, y);

    public static void SetAnchoredPositionX(this Component self, float value) =>
        RectOf(self).AnchoredPosition = RectOf(self).AnchoredPosition with { X = value };

    public static void SetAnchoredPositionY(this Component self, float value) =>
        RectOf(self).AnchoredPosition = RectOf(self).AnchoredPosition with { Y = value };

    public static void GetAnchoredPosition(this Component self, out float x, out float y) =>
        Split(RectOf(self).AnchoredPosition, out x, out y);

    public static void GetAnchoredPositionY(this Component self, out float y) => y = RectOf(self).AnchoredPosition.Y;

    public static void GetRectWidth(this Component self, out float width) => width = RectOf(self).Rect.Width;

    public static void GetRectHeight(this Component self, out float height) => height = RectOf(self).Rect.Height;

    public static void GetRectSize(this Component self, out float width, out float height) =>
        Split(RectOf(self).Rect.Size, out width, out height);

    private static RectTransform RectOf(Component node) =>
        node.Transform as RectTransform ?? throw new InvalidOperationException($"{node.Name} has no rect transform.");
}
