/*
 * Pins down the small value types by their edge cases: how they read and print text, compare,
 * clamp and divide. Most tests need no app; those that run inside Launch.Run draw random numbers
 * or look at the log.
 */
namespace Tresk.Core.Tests;

public class ValueTypeTests
{
    [Fact]
    public void A_coord_reads_its_own_text_and_forgives_tiny_differences()
    {
        var coord = new Coord(new(1, 2, 3), new(0, 90, 0));

        Assert.Equal("(1.00, 2.00, 3.00)|(0.00, 90.00, 0.00)", coord.ToString());
        Assert.Equal(coord, new Coord(coord.ToString()));
        // A missing angle reads as zero.
        Assert.Equal(coord with { Angle = default }, new Coord("1,2,3"));
        // Two numbers make no position, so all of it is zero, while an unreadable third angle only
        // zeroes itself.
        Assert.Equal(coord with { Position = default }, new Coord("1,2|0,90,x"));
        Assert.True(coord == coord with { Position = new(1.000001f, 2, 3) });
        Assert.True(coord != coord with { Position = new(1.001f, 2, 3) });
        Assert.Equal(90, new Coord(new Vector3(10, 0, 0)).Angle.Y, 0.001);
    }

    /// <summary>
    /// A first number above the second drops to it, so "3,1" gives (1,1). Without exactly two
    /// numbers the integer ranges keep the first and take 0 as the second: "-4" gives (-4,0), but
    /// "4" drops to (0,0).
    /// </summary>
    [Theory]
    [InlineData("(1,5)", "(1.0000,5.0000)", "(0,0)"), InlineData("3,1", "(1.0000,1.0000)", "(1,1)")]
    [InlineData("-1,2,3", "(0.0000,0.0000)", "(-1,0)"), InlineData("4", "(0.0000,0.0000)", "(0,0)")]
    [InlineData("-4", "(0.0000,0.0000)", "(-4,0)"), InlineData(null, "(0.0000,0.0000)", "(0,0)")]
    public void Only_the_float_range_reads_parentheses(string? text, string floats, string integers) => Assert.Equal(
        (floats, integers, integers), ($"{new Threshold(text)}", $"{new IntThreshold(text)}", $"{new LongThreshold(text)}"));

    [Fact]
    public void Ranges_measure_clamp_and_draw() => Launch.Run(_ =>
    {
        var range = new IntThreshold(1, 5);

        // (9 - 1) / (5 - 1) is 2, which Progress01 cuts to 1.
        Assert.Equal((2, 1, 5), (range.Progress(9), range.Progress01(9), range.Clamp(9)));
        Assert.Equal((true, false), (range.InRange(5), range.InRange(float.NaN)));
        // A range without width cannot be divided by: below it is 0, at it is 1.
        Assert.Equal((0, 1), (new Threshold(2, 2).Progress01(1), new Threshold(2, 2).Progress01(2)));
        // The width, 4294967295, overflows an int.
        Assert.Equal(0.5f, new IntThreshold(int.MinValue, int.MaxValue).Progress(0));
        SharedRandom.Seed(1);
        // The upper end, 5, is never drawn.
        Assert.Equal([1, 2, 3, 4], Enumerable.Range(0, 200).Select(_ => range.Random()).Distinct().Order());
    });

    [Fact]
    public void A_cost_without_a_colon_is_logged_and_free() => Launch.Run(app =>
    {
        Assert.Equal("gold:300", ResCost.ScaleResCost(new("gold:100"), 3).ToString());
        // An unreadable amount is 0 without an error; only a missing colon is logged.
        Assert.Equal("gold:0", ResCost.FromString("gold:x").ToString());
        Assert.Empty(app.TakeErrors());
        Assert.Equal("none:0", new ResCost("gold").ToString());
        Assert.Single(app.TakeErrors());
    });

    [Fact]
    public void Those_without_a_camp_have_neither_friends_nor_foes()
    {
        Camp[] camps = [Camp.Null, Camp.Red, Camp.Blue];
        Assert.Equal([Camp.Null, Camp.Blue, Camp.Red], camps.Select(CampHelper.GetOppositionCamp));
        Assert.Equal([false, true, true], camps.Select(camp => CampHelper.IsTeammate(camp, camp)));
    }
}
