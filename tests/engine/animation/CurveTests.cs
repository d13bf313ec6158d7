/*
 * Reads curves from JSON and checks the values they give between, on and beyond their keys, which
 * malformed texts are refused, and that a smooth curve does not overshoot.
 */
using System.Text.Json;

namespace Orvin.Engine.Tests;

public class CurveTests
{
    /// <summary>
    /// Loop and ping-pong repeat the span from the first key to the last: with keys at 1 and 3,
    /// looped 0.5 and reflected 3.5 both land on 2.5 and give 17.5. Of two keys at one time the
    /// later counts, and the smooth value is 32 * (3 * 0.25² - 2 * 0.25³) = 5.
    /// </summary>
    [Theory]
    [InlineData("0.5", 9, 0.5f)]
    [InlineData("[]", 1, 0)]
    [InlineData("[[1, 10], [3, 20], [4, 0]]", 2, 15)]
    [InlineData("[[1, 10], [3, 20], [4, 0]]", 3.25f, 15)]
    [InlineData("[[1, 10], [3, 20]]", -5, 10)]
    [InlineData("[[1, 10], [3, 20]]", 50, 20)]
    [InlineData("[[1, 10], [3, 20]]", float.NaN, 10)]
    [InlineData("[[0, 0], [1, 1], [1, 5], [2, 6]]", 1, 5)]
    [InlineData("""{ "keys": [[0, 1], [1, 2], [2, 3]], "shape": "step" }""", 1.9f, 2)]
    [InlineData("""{ "keys": [[1, 10], [3, 20]], "wrap": "loop" }""", 0.5f, 17.5f)]
    [InlineData("""{ "keys": [[1, 10], [3, 20]], "wrap": "pingPong" }""", 3.5f, 17.5f)]
    [InlineData("""{ "keys": [[0, 0], [1, 32]], "shape": "smooth" }""", 0.25f, 5)]
    public void A_written_curve_gives_its_value(string written, float time, float expected) =>
        Assert.Equal(expected, JsonSerializer.Deserialize<Curve>(written)!.Evaluate(time), 1e-4f);

    [Theory]
    [InlineData("[[2, 0], [1, 0]]")]
    [InlineData("[[1, 2, 3]]")]
    [InlineData("""{ "kyes": [] }""")]
    public void A_malformed_curve_is_refused(string written) =>
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Curve>(written));

    [Fact]
    public void A_smooth_curve_through_rising_keys_never_falls()
    {
        // The jump from 0.01 to 5 within 0.1 s is where a smooth curve would easily overshoot;
        // rounding below keeps float noise out of the comparison.
        var curve = new Curve([new(0, 0), new(1, 0.01f), new(1.1f, 5), new(4, 5.1f)], CurveShape.Smooth);

        float[] values = [.. Enumerable.Range(0, 401).Select(step => MathF.Round(curve.Evaluate(step / 100f), 4))];

        Assert.Equal(values.Order(), values);
    }
}
