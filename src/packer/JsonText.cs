using System.Text;
using System.Text.Json.Nodes;

namespace Orvin.Packer;

/// <summary>Writes the JSON of the assets that the packer makes itself.</summary>
internal static class JsonText
{
    public static JsonArray List(params IEnumerable<JsonNode?> items) => [.. items];

    public static JsonArray List(Vector4 values) => List(values.X, values.Y, values.Z, values.W);

    /// <summary>An object of members taken from other files as they are written there.</summary>
    public static string Object(IEnumerable<DataNode> members, params (string Key, string Text)[] added) =>
        $"{{{string.Join(',', members.Select(member => $"{Quote(member.Key)}:{Encoding.UTF8.GetString(member.Json)}")
            .Concat(added.Select(member => $"{Quote(member.Key)}:{Quote(member.Text)}")))}}}";

    public static ArchiveEntry Entry(string file, JsonObject json) => new(file, json.ToJsonString());

    /// <summary>A data asset with one member.</summary>
    public static ArchiveEntry Asset<T>(string path, string member, JsonNode value) =>
        Entry($"{path}.asset", new JsonObject { ["type"] = typeof(T).FullName, [member] = value });

    /// <summary>A template of one object with one component that has one member.</summary>
    public static ArchiveEntry Template<T>(string path, string member, JsonNode value) =>
        Entry($"{path}.template", new JsonObject { [typeof(T).FullName!] = new JsonObject { [member] = value } });

    private static string Quote(string text) => JsonValue.Create(text).ToJsonString();
}
