/*
 * Checks the conversions from text and loosely typed values, the dictionary getters and the
 * substring search. The getters differ in strictness, and the tests pin that down: Get throws on a
 * value that does not fit, SafeGet returns the fallback, and GetByte and GetEnum convert first and
 * fall back on failure.
 */
using System.Collections;

namespace Tresk.Core.Tests;

public class ValueExtensionTests
{
    /// <summary>
    /// Nested brackets are removed, but an unmatched one stays on its piece, so "(1" reads as 0.
    /// Too few or too many pieces discard the whole vector.
    /// </summary>
    [Theory]
    [InlineData("((1, 2, 3))", 1, 2, 3), InlineData("(1,2,3", 0, 2, 3), InlineData("1,x,3", 1, 0, 3)]
    [InlineData("1,2", 0, 0, 0), InlineData("1,2,3,4", 0, 0, 0), InlineData(null, 0, 0, 0)]
    public void A_vector_needs_exactly_its_number_of_pieces(string? text, float x, float y, float z) =>
        Assert.Equal(new(x, y, z), text.ToVector3());

    [Fact]
    public void The_wrong_count_gives_the_default_but_a_bad_piece_gives_zero()
    {
        // Three pieces give the identity, whereas four unreadable ones give four zeros, which is
        // not a rotation.
        Assert.Equal((Quaternion.Identity, default), ("0,0,0".ToQuaternion(), "a,b,c,d".ToQuaternion()));
        Assert.Equal((Color.White, new Color(1, 2, 3, 0)), ("".ToColor(), "(1,2,3,x)".ToColor()));
        // Color32 needs all four channels, and 300 does not fit a byte, so it becomes 0.
        Assert.Equal((Color32.White, new Color32(0, 1, 2, 3)), ("1,2,3".ToColor32(), "300,1,2,3".ToColor32()));
    }

    [Fact]
    public void A_value_that_cannot_be_converted_is_logged_and_returned() => Launch.Run(app =>
    {
        (object From, object To)[] cases =
            [("12", 12), (2.5, 2L), (" TRUE ", true), (65, 'A'), (1.5, "1.5"), ("Red", Camp.Red), ("1,1", Vector2.One)];
        Assert.All(cases, each => Assert.Equal(each.To, each.From.ConvertToBaseType(each.To.GetType())));

        Assert.All([typeof(int), typeof(Camp), typeof(sbyte)], type => Assert.Equal("red", "red".ConvertToBaseType(type)));
        // The integer and the enumeration each log an error; the unsupported target type gives a
        // warning instead.
        Assert.Equal(2, app.TakeErrors().Length);
        Assert.Equal(["System.SByte not support "], app.Logged(LogKind.Warning));
    });

    [Fact]
    public void Get_narrows_what_fits_and_refuses_the_rest()
    {
        Dictionary<string, object?> values = new() { ["long"] = 5L, ["big"] = 1L << 31, ["int"] = -1, ["null"] = null };

        // A stored null yields the type's default, 0. The fallback 7 is for a missing key.
        Assert.Equal((5, 5, 0, 7), (values.Get<int>("long"), values.Get<byte>("long"), values.Get("null", 7), values.Get("no", 7)));
        // 1L << 31 is 2147483648, one above int.MaxValue.
        Assert.Equal("Can not Cast from long to int", Assert.Throws<InvalidCastException>(() => values.Get<int>("big")).Message);
        Assert.Equal("Can not Cast from int to byte", Assert.Throws<InvalidCastException>(() => values.Get<byte>("int")).Message);
        // Only narrowing is done: a stored int is not widened to long, and a Hashtable does not
        // narrow at all.
        Assert.Throws<InvalidCastException>(() => values.Get<long>("int"));
        Assert.Throws<InvalidCastException>(() => new Hashtable(values).Get<int>("long"));
        // SafeGet does not narrow either, so the stored long 5 gives way to the fallback 7.
        Assert.Equal((7, -1), (values.SafeGet("long", 7), new Hashtable(values).SafeGet("int", 7)));
        Assert.Equal(2.5f, new Dictionary<int, float> { [1] = 2.5f }.Get(1, 7));
    }

    /// <summary>
    /// The fallback is 9. The text "12.5" fails, but the number 2.5 becomes 2; null gives 0, and
    /// 256 is too large for a byte.
    /// </summary>
    [Theory]
    [InlineData("12", 12), InlineData("12.5", 9), InlineData(2.5, 2), InlineData(null, 0), InlineData(256, 9), InlineData('A', 65)]
    public void Converting_getters_fall_back_instead_of_failing(object? stored, byte expected) =>
        Assert.Equal(expected, new Dictionary<int, object?> { [1] = stored }.GetByte(1, 9));

    [Theory]
    [InlineData("Blue", Camp.Blue), InlineData(2L, Camp.Blue), InlineData("green", Camp.Red), InlineData(null, Camp.Red)]
    public void An_enumeration_is_read_by_name_or_number(object? stored, Camp expected) =>
        Assert.Equal(expected, new Dictionary<int, object?> { [1] = stored }.GetEnum(1, Camp.Red));

    [Theory]
    [InlineData(true, 2), InlineData(false, 1)]
    public void Merging_warns_of_duplicates_whichever_value_wins(bool replace, int winner) => Launch.Run(app =>
    {
        Dictionary<string, int> target = new() { ["a"] = 1 };
        target.Merge(new Dictionary<string, int> { ["a"] = 2, ["b"] = 3 }, replace);

        Assert.Equal([winner, 3], target.Values);
        Assert.Equal(["duplicate key : a"], app.Logged(LogKind.Warning));
    });

    [Fact]
    public void Occurrences_do_not_overlap_and_are_sought_lazily()
    {
        // After a match at 0 the search resumes at 2, then at 4, where one letter is too short for
        // another match.
        Assert.Equal([0, 2], "aaaaa".AllIndexesOf("aa"));
        var unsought = "a".AllIndexesOf("");
        // The argument is checked when enumeration starts, so the call above does not throw.
        Assert.Throws<ArgumentException>("value", () => unsought.Any());
    }
}
