/*
 * Turns a template's rect node into settings on a RectTransform. Text alone is read as an anchor
 * preset; an object first has its keys checked, so an unknown one fails before the transform is
 * touched. Apply then works from the anchor to the margin, and SetAnchor picks the anchor's form
 * by the node's kind and item count. A setting left out keeps what the transform holds at that
 * point.
 */
using System.Text.Json;
using Orvin.Engine.UI;

namespace Orvin.Engine;

/// <summary>A template's <c>rect</c>: the short way to place a <see cref="RectTransform"/>.</summary>
internal static class RectForm
{
    private static readonly string[] Keys = ["anchor", "pivot", "position", "size", "margin"];

    /// <summary>
    /// Applies the settings in a fixed order, whatever theirs in the file, since each builds on those before it.
    /// </summary>
    public static void Apply(RectTransform rect, DataNode node, ValueReader values)
    {
        if (node.Kind == JsonValueKind.String)
        {
            SetAnchor(rect, node, values);
            return;
        }

        if (node.AsObject().FirstOrDefault(item => !Keys.Contains(item.Key)) is { } unknown)
        {
            throw unknown.Error($"a rect has no \"{unknown.Key}\" (it has: {string.Join(", ", Keys)})");
        }

        if (node["anchor"] is { } anchor)
        {
            SetAnchor(rect, anchor, values);
        }

        rect.Pivot = Read("pivot") ?? rect.Pivot;
        rect.AnchoredPosition = Read("position") ?? rect.AnchoredPosition;
        rect.SizeDelta = Read("size") ?? rect.SizeDelta;
        // Margins replace the offsets only on axes where the anchors lie apart, so the anchor must
        // be set by now. With anchors (0, 0) to (1, 0), [10, 20, 30, 40] gives x the offsets 10
        // and -30, while y keeps its own.
        if (node["margin"] is { } margins)
        {
            var margin = values.Read<Vector4>(margins);
            Vector2 stretched = Vector2.LessThan(rect.AnchorMin, rect.AnchorMax);
            rect.SetOffsets(
                Vector2.ConditionalSelect(stretched, new Vector2(margin.X, margin.Y), rect.OffsetMin),
                Vector2.ConditionalSelect(stretched, -new Vector2(margin.Z, margin.W), rect.OffsetMax));
        }

        Vector2? Read(string key) => node[key] is { } value ? values.Read<Vector2>(value) : null;
    }

    private static void SetAnchor(RectTransform rect, DataNode anchor, ValueReader values)
    {
        if (anchor.Kind == JsonValueKind.String)
        {
            rect.SetAnchor(values.Read<AnchorPreset>(anchor));
        }
        else if (anchor.Items.Count == 4)
        {
            var corners = values.Read<Vector4>(anchor);
            var (min, max) = (new Vector2(corners.X, corners.Y), new Vector2(corners.Z, corners.W));
            // A stretched axis starts from size zero and the other keeps its size: [0, 0, 1, 0]
            // clears only x.
            Vector2 size = Vector2.ConditionalSelect(Vector2.LessThan(min, max), Vector2.Zero, rect.SizeDelta);
            rect.Place(min, max, rect.AnchoredPosition, size);
        }
        else
        {
            rect.AnchorMin = rect.AnchorMax = values.Read<Vector2>(anchor);
        }
    }
}
