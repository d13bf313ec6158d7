/*
 * Checks the small helpers that need no running game: number texts, angles, grid turns, the reuse
 * of string builders and the JSON text of records. Each test calls static functions or a fresh
 * object and compares the result with worked values, chosen mostly at the edges of a range.
 */
using System.Text;
using System.Text.Json;
using Orvin.Core;

namespace Orvin.Shell.Tests;

public sealed class HelperTests
{
    /// <summary>
    /// Digits are cut and not rounded: -1599 gives -1.5K, and 999,999 stays at +999.9K instead of
    /// becoming 1M. A zero decimal is left out, and 0 takes no sign. int.MinValue is included
    /// because its positive counterpart does not fit into an int.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "+999")]
    [InlineData(-999, "-999")]
    [InlineData(1000, "+1K")]
    [InlineData(-1599, "-1.5K")]
    [InlineData(999_999, "+999.9K")]
    [InlineData(1_000_000, "+1M")]
    [InlineData(1_250_000_000, "+1.2B")]
    [InlineData(int.MinValue, "-2.1B")]
    public void Large_numbers_are_cut_to_a_unit(int number, string text)
    {
        Assert.Equal(text, TavikMath.ConvertNumberWithUnit(number, addSymbol: true));
        Assert.Equal(text.TrimStart('+'), TavikMath.ConvertNumberWithUnit(number, addSymbol: false));
    }

    /// <summary>
    /// Due west is given as -90 and not 270, although its neighbours give 225 and 315. The zero
    /// vector has no direction and yields -90 too.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 45)]
    [InlineData(1, -1, 135)]
    [InlineData(-1, -1, 225)]
    [InlineData(-1, 1, 315)]
    [InlineData(-1, 0, -90)]
    [InlineData(0, 0, -90)]
    public void Bearings_run_clockwise_from_north(float x, float y, float degrees) =>
        Assert.Equal(degrees, MathUtils.GetAngleVector2(x, y), 0.001);

    /// <summary>
    /// For -10, the first function adds two turns and gets 2.566, inside 0 to 2π. The second adds
    /// one and stops at -3.717, still below -π, so its result is in range only for inputs at most
    /// one turn off.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 5.783185f, -0.5f)]
    [InlineData(7, 0.716815f, 0.716814f)]
    [InlineData(MathUtils.TwoPI, 0, 0)]
    [InlineData(-10, 2.56637f, -3.716814f)]
    public void Angles_wrap_fully_into_a_turn_but_only_once_around_zero(float angle, float inTurn, float aroundZero)
    {
        Assert.Equal(inTurn, MathUtils.Constrain2Pi(angle), 0.00001);
        Assert.Equal(aroundZero, MathUtils.ConstrainPI(angle), 0.00001);
    }

    /// <summary>
    /// The expected values are multiples of π. From (0, 1) to (1, 0) is 1.5 counter-clockwise but
    /// only 0.5 as a size; a zero turn gives 0 for both.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 0.5, 0.5)]
    [InlineData(0, 1, 1, 0, 1.5, 0.5)]
    [InlineData(1, 0, -1, 0, 1, 1)]
    [InlineData(0, -1, -1, -1, 1.75, 0.25)]
    [InlineData(2, 2, 1, 1, 0, 0)]
    public void Turns_between_directions_go_counter_clockwise_and_their_size_is_at_most_half_a_turn(
        float x1, float y1, float x2, float y2, float fromTo, float between)
    {
        Assert.Equal(fromTo * MathF.PI, MathUtils.AngleFromTo(new Vector2(x1, y1), new Vector2(x2, y2)), 0.00001);
        // The directions are passed the other way round, as the size must not depend on their
        // order.
        Assert.Equal(between * MathF.PI, MathUtils.AngleBetween(x2, y2, x1, y1), 0.00001);
    }

    /// <summary>
    /// One step turns (x, y) into (y, -x), so (2,1) becomes (1,-2), and the fourth step is back at
    /// the start.
    /// </summary>
    [Fact]
    public void Grid_points_turn_clockwise() => Assert.Equal(
        ["(2,1)", "(1,-2)", "(-2,-1)", "(-1,2)", "(2,1)"],
        Enumerable.Range(0, 5).Select(r => Int2.Rotate(new Int2(2, 1), r).ToString()));

    [Fact]
    public void A_small_builder_is_lent_to_one_caller_at_a_time_and_a_large_one_is_dropped()
    {
        StringBuilder small = NStringBuilder.Acquire(512).Append("text");
        NStringBuilder.Release(small);
        // Released after the small one, this builder must not take its place, or the next
        // assertion would get another object.
        NStringBuilder.Release(NStringBuilder.Acquire(1024));

        Assert.Same(small, NStringBuilder.Acquire(8));
        Assert.Equal(0, small.Length);
        // The kept builder is still lent out at this point, so a second caller has to receive a
        // different one.
        Assert.NotSame(small, NStringBuilder.Acquire(8));
    }

    [Fact]
    public void Records_keep_their_two_layouts_and_stay_JSON_whatever_they_hold()
    {
        var record = new JsonRecord { ["a"] = 0, ["b"] = new JsonRecord { ["c"] = "é\"\n\u0001" } };
        Assert.Equal("""{"a":"0", "b":{"c":"é\"\n\u0001"}}""", record.ToString());
        Assert.Equal("{ \n   \"a\" : \"0\", \n   \"b\" : { \n      \"c\" : \"é\\\"\\n\\u0001\"\n   }\n}", record.ToString(""));

        // Codes 0 to 199 include the control characters, the quote and the backslash. The text
        // serves as key and value, so escaping is tested in both places.
        string all = string.Concat(Enumerable.Range(0, 200).Select(code => (char)code));
        Assert.Equal(
            all, JsonSerializer.Deserialize<Dictionary<string, string>>(new JsonRecord { [all] = all }.ToString())![all]);
    }
}
