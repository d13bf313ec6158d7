/*
 * Converts curves to and from JSON. Reading turns a bare number into a constant curve and brings
 * the other two forms together in LongForm, from which the curve is built and its key order
 * checked. Writing always gives the long form, even for a constant.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvin.Engine;

/// <summary>
/// The written forms of a <see cref="Curve"/>: <c>0.5</c>, <c>[[0, 1], [2, 0]]</c>, or
/// <c>{ "keys": [[0, 1], [2, 0]], "shape": "smooth", "wrap": "loop" }</c>.
/// </summary>
internal sealed class CurveConverter : JsonConverter<Curve>
{
    /// <summary>
    /// Used in place of the caller's options, so the long form reads the same everywhere: shapes
    /// and wraps by name, and an unknown property is an error.
    /// </summary>
    private static readonly JsonSerializerOptions LongFormOptions = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public override Curve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            return Curve.Constant(reader.GetSingle());
        }

        LongForm form = reader.TokenType == JsonTokenType.StartArray
            ? new LongForm(JsonSerializer.Deserialize<float[][]>(ref reader, LongFormOptions))
            : JsonSerializer.Deserialize<LongForm>(ref reader, LongFormOptions);
        try
        {
            // Missing keys give an empty curve, which is 0 at all times. Keys out of order make
            // the constructor throw, and that is passed on as a JSON error.
            return new Curve(Array.ConvertAll(form.Keys ?? [], ToKey), form.Shape, form.Wrap);
        }
        catch (ArgumentException error)
        {
            throw new JsonException(error.Message, error);
        }
    }

    public override void Write(Utf8JsonWriter writer, Curve value, JsonSerializerOptions options)
    {
        float[][] keys = [.. value.Keys.ToArray().Select(key => new[] { key.Time, key.Value })];
        JsonSerializer.Serialize(writer, new LongForm(keys, value.Shape, value.Wrap), LongFormOptions);
    }

    /// <summary>
    /// A null or a pair of any other length, such as [2], is refused.
    /// </summary>
    private static CurveKey ToKey(float[]? pair) =>
        pair is [float time, float value]
            ? new CurveKey(time, value)
            : throw new JsonException("A curve's key is [time, value].");

    /// <summary>
    /// The defaults are Linear and Hold, which is what a bare array of keys gets.
    /// </summary>
    private readonly record struct LongForm(float[][]? Keys, CurveShape Shape = default, CurveWrap Wrap = default);
}
