using System.Text;
using System.Text.Json;

namespace Orvin.Engine;

/// <summary>A JSON value that remembers where it stands in its file, so that every complaint about it can say so.</summary>
public sealed class DataNode
{
    internal static readonly JsonReaderOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 128,
    };

    private readonly Source _source;
    private readonly int _place;
    private readonly List<DataNode>? _items;
    private readonly Range _extent;

    private DataNode(ref Utf8JsonReader reader, Source source, string key, int place)
    {
        _source = source;
        _place = place;
        Key = key;
        int start = (int)reader.TokenStartIndex;
        (Kind, Text) = reader.TokenType switch
        {
            JsonTokenType.StartObject => (JsonValueKind.Object, ""),
            JsonTokenType.StartArray => (JsonValueKind.Array, ""),
            JsonTokenType.String => (JsonValueKind.String, reader.GetString()!),
            JsonTokenType.Number => (JsonValueKind.Number, Encoding.UTF8.GetString(reader.ValueSpan)),
            JsonTokenType.True => (JsonValueKind.True, ""),
            JsonTokenType.False => (JsonValueKind.False, ""),
            _ => (JsonValueKind.Null, ""),
        };
        if (Kind is JsonValueKind.Object or JsonValueKind.Array)
        {
            _items = ReadItems(ref reader, source);
        }

        _extent = start..(int)reader.BytesConsumed;
    }

    public JsonValueKind Kind { get; }

    /// <summary>The name this value has in the object that holds it; empty elsewhere.</summary>
    public string Key { get; }

    /// <summary>The value of a text, or the digits of a number.</summary>
    public string Text { get; }

    /// <summary>The items of a list or the members of an object, in the file's order.</summary>
    public IReadOnlyList<DataNode> Items => _items ?? (IReadOnlyList<DataNode>)[];

    /// <summary>The JSON text of this value alone.</summary>
    public ReadOnlySpan<byte> Json => _source.Json.Span[_extent];

    /// <summary>The member of that exact name, if there is one.</summary>
    public DataNode? this[string key] => _items?.Find(item => item.Key == key);

    /// <summary>Reads JSON, in which comments and trailing commas are allowed.</summary>
    public static DataNode Parse(string fileName, ReadOnlyMemory<byte> json)
    {
        ReadOnlySpan<byte> mark = Encoding.UTF8.Preamble;
        var source = new Source(fileName, json.Span.StartsWith(mark) ? json[mark.Length..] : json);
        var reader = new Utf8JsonReader(source.Json.Span, Syntax);
        try
        {
            reader.Read();
            var root = new DataNode(ref reader, source, "", (int)reader.TokenStartIndex);

            // The reader objects to anything but comments after the value.
            reader.Read();
            return root;
        }
        catch (JsonException fault)
        {
            string reason = fault.Message.Split(" LineNumber:")[0];
            throw new ContentException($"{fileName}({fault.LineNumber + 1},{fault.BytePositionInLine + 1}): {reason}", fault);
        }
        catch (InvalidOperationException)
        {
            throw source.Error((int)reader.TokenStartIndex, "this text is not UTF-8");
        }
    }

    /// <summary>Sets the saved members of an object that refers to no other. Safe on any thread.</summary>
    public T Fill<T>(T target) where T : class
    {
        new ValueReader((reference, _) => throw reference.Error("this file cannot refer to assets")).Fill(target, this);
        return target;
    }

    public ContentException Error(string message) => _source.Error(_place, message);

    public IReadOnlyList<DataNode> AsObject() => Kind == JsonValueKind.Object ? Items : throw Error("expected { ... }");

    public IReadOnlyList<DataNode> AsList() => Kind == JsonValueKind.Array ? Items : throw Error("expected [ ... ]");

    public string AsText() => Kind == JsonValueKind.String ? Text : throw Error("expected a text in quotes");

    private List<DataNode> ReadItems(ref Utf8JsonReader reader, Source source)
    {
        List<DataNode> items = [];
        HashSet<string>? keys = Kind == JsonValueKind.Object ? [] : null;
        while (reader.Read() && reader.TokenType is not (JsonTokenType.EndObject or JsonTokenType.EndArray))
        {
            int place = (int)reader.TokenStartIndex;
            string key = "";
            if (keys is not null)
            {
                key = reader.GetString()!;
                if (!keys.Add(key))
                {
                    throw source.Error(place, $"\"{key}\" is given twice");
                }

                reader.Read();
            }

            items.Add(new DataNode(ref reader, source, key, place));
        }

        return items;
    }

    private sealed record Source(string FileName, ReadOnlyMemory<byte> Json)
    {
        public ContentException Error(int offset, string message)
        {
            ReadOnlySpan<byte> before = Json.Span[..offset];
            int line = before.Count((byte)'\n') + 1;
            int column = Encoding.UTF8.GetCharCount(before[(before.LastIndexOf((byte)'\n') + 1)..]) + 1;
            return new ContentException($"{FileName}({line},{column}): {message}");
        }
    }
}
