/*
 * Tries the compact spellings of a value before ValueReader reads it by its saved form. Read picks
 * by node kind and target type, and null sends the caller on to the general way, as it does for
 * objects. The parts of a short form go back through ValueReader, so the two classes call each
 * other. A layer list becomes a bit mask: layers 0 and 3 give 1 | 8 = 9.
 */
using System.Text.Json;

namespace Orvin.Engine;

/// <summary>The ways to write maths values and bytes that are shorter than listing their members.</summary>
internal static class ShortForms
{
    /// <summary>The value, or null when the node is no short form of the type.</summary>
    public static object? Read(DataNode node, Type type, ValueReader values) => node.Kind switch
    {
        JsonValueKind.Object => null,
        _ when type == typeof(Colour) => ReadColour(node, values),
        _ when type == typeof(Colour32) => (Colour32)ReadColour(node, values),
        JsonValueKind.Number when type == typeof(Quaternion) => Quaternion.FromEuler(0, 0, values.Read<float>(node)),
        _ when type == typeof(Quaternion) => Quaternion.FromEuler(values.Read<Vector3>(node)),
        JsonValueKind.Array when type == typeof(LayerMask) =>
            new LayerMask(node.Items.Aggregate(0, (mask, layer) => mask | (1 << ReadLayer(layer, values)))),
        JsonValueKind.String when type == typeof(byte[]) => ReadBase64(node),
        _ => null,
    };

    /// <summary>A layer by its name or its number.</summary>
    public static int ReadLayer(DataNode node, ValueReader values)
    {
        int layer = node.Kind == JsonValueKind.String ? LayerMask.LayerOf(node.Text) : values.Read<int>(node);
        // Names and numbers share this check because the result becomes a shift count, and C#
        // wraps those: 1 << 32 is 1, which would select layer 0.
        return layer is >= 0 and < LayerMask.LayerCount ? layer : throw node.Error("expected a layer's name, or 0 to 31");
    }

    private static Colour ReadColour(DataNode node, ValueReader values)
    {
        if (node.Kind == JsonValueKind.String && Colour.TryParse(node.Text, out Colour named))
        {
            return named;
        }

        // Text that did not parse as a colour also ends in this error. Three numbers get an alpha
        // of 1.
        return node is { Kind: JsonValueKind.Array, Items.Count: 3 or 4 }
            ? (Colour)(node.Items.Count == 3 ? new Vector4(values.Read<Vector3>(node), 1) : values.Read<Vector4>(node))
            : throw node.Error("expected a colour: \"#rrggbb\", \"#rrggbbaa\", a name, [r, g, b] or [r, g, b, a]");
    }

    /// <summary>
    /// Checked first so that bad text is reported at its node, not as a FormatException. Lists of
    /// numbers are read by ValueReader.ReadList instead.
    /// </summary>
    private static byte[] ReadBase64(DataNode node) =>
        System.Buffers.Text.Base64.IsValid(node.Text)
            ? Convert.FromBase64String(node.Text)
            : throw node.Error("expected bytes: Base64 text or a list of numbers");
}
