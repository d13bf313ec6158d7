namespace Orvin.Engine;

/// <summary>A set of layers, one bit each, and the table of layer names.</summary>
public readonly record struct LayerMask(int Value)
{
    public const int LayerCount = 32;
    public const int DefaultLayer = 0;
    public const int IgnoreRaycastLayer = 2;
    public const int UILayer = 5;

    public static LayerMask Everything => new(-1);

    private static string?[] Names => PerRun<NameTable>.Value.Names;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The number of the layer, or -1 when no layer has that name.</summary>
    public static int LayerOf(string name) => Array.IndexOf(Names, name ?? "");

    /// <summary>The name of the layer, or the empty text.</summary>
    public static string NameOf(int layer) => Names.ElementAtOrDefault(layer) ?? "";

    public static void NameLayer(int layer, string name) => Names[layer] = name;

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int MaskOf(params string[] names) =>
        names.Select(LayerOf).Aggregate(0, (mask, layer) => layer < 0 ? mask : mask | (1 << layer));

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;

    private sealed class NameTable
    {
        public readonly string?[] Names = new string?[LayerCount];

        public NameTable() => (Names[DefaultLayer], Names[IgnoreRaycastLayer], Names[UILayer]) = ("Default", "NoRaycast", "UI");
    }
}
