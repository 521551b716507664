/*
 * Checks the getters and parsers that read loosely typed JSON values out of string-keyed
 * dictionaries. Holding wraps one parsed value under the key "k", which the getters then convert.
 * Unreadable input shows up as a fallback, a logged error or an exception, depending on the
 * method. TakeErrors empties the log, so each check of it covers just the steps since the previous
 * one.
 */
namespace Tresk.Core.Tests;

public class DataUtilTests
{
    /// <summary>
    /// -1 is the fallback. 4.0 passes because its value is whole, and 2147483648 fails because it
    /// is one above int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("42", 42), InlineData("4.0", 4), InlineData("\" 7\"", 7), InlineData("4.5", -1), InlineData("true", -1)]
    [InlineData("2147483648", -1), InlineData("null", -1), InlineData("[1]", -1)]
    public void An_integer_is_whatever_is_written_as_one(string json, int expected) =>
        Assert.Equal(expected, DataUtil.TryGetInt(Holding(json), "k", -1));

    [Fact]
    public void Getters_convert_through_text_and_fall_back_when_there_is_nothing()
    {
        // The comma counts as a group separator, not a decimal point, so "1,5" reads as 15.
        Assert.Equal(15, DataUtil.TryGetFloat(Holding("\"1,5\""), "k"));
        Assert.Equal(0.1, DataUtil.TryGetDouble(Holding("0.1"), "k"));
        Assert.Equal(long.MaxValue, DataUtil.TryGetLong(Holding("9223372036854775807"), "k"));
        Assert.Equal("True", DataUtil.TryGetString(Holding("true"), "k"));
        Assert.Equal("", DataUtil.TryGetString(null, "k"));
        Assert.Null(DataUtil.TryGetDictionary(Holding("[]"), "k"));
        Assert.Equal(new(3, 4, 0), DataUtil.TryGetVector2(Holding("\"(3,4)\""), "k", default));
        Assert.Equal(Vector3.One, DataUtil.TryGetVector3(Holding("null"), "k", Vector3.One));
        // Unreadable and empty pieces become 0 instead of vanishing, so later numbers keep their
        // positions.
        Assert.Equal([1, 0, 0, 4], DataUtil.ParseIntList("1|x||4"));
        Assert.Empty(DataUtil.ParseFloatList(""));
        Assert.Equal(",a,,b", DataUtil.CombineList(DataUtil.ParseStringList(",a,,b"), ','));
    }

    [Fact]
    public void Lists_enumerations_and_vectors_log_what_they_cannot_read() => Launch.Run(app =>
    {
        // Elements convert one by one without logging: 2.5 becomes 2, null becomes 0 and true
        // becomes 1.
        Assert.Equal([1, 2, 3, 0, 1], DataUtil.TryGetIntList(Holding("""[1, 2.5, "3", null, true]"""), "k"));
        Assert.Equal(Camp.Red, DataUtil.TryGetEnum<Camp>(Holding("\"red\""), "k"));
        Assert.Equal(Camp.Null, DataUtil.TryGetEnum<Camp>(Holding("1"), "absent"));
        Assert.Equal(new(1.5f, 2, -3), DataUtil.ParseVector3("(1.5, 2, -3, x)"));
        Assert.Empty(app.TakeErrors());

        // The first unreadable element ends the list, so 3 is lost too. With the four enumeration
        // reads below, that makes five errors.
        Assert.Equal([1], DataUtil.TryGetIntList(Holding("""[1, "x", 3]"""), "k"));
        Assert.All([Holding("\"green\""), Holding("null"), Holding("256"), null], dic =>
            Assert.Equal(Camp.Null, DataUtil.TryGetEnum<Camp>(dic, "k")));
        Assert.Equal(5, app.TakeErrors().Length);

        Assert.Equal(Vector3.Zero, DataUtil.ParseVector3("(1,2)"));
        // A closing bracket without an opening one is not stripped, so it stays in the logged
        // text.
        Assert.Equal(Vector2.Zero, DataUtil.ParseVector2("1,2)"));
        DataUtil.ParserIntIntDic(null, null);
        Assert.Equal(["ParseVector3 error :1,2", "ParseVector2 error :1,2)", "参数不能为空!"], app.TakeErrors());
    });

    [Fact]
    public void Rekeying_skips_other_keys_and_keeps_what_came_before_a_bad_value()
    {
        var raw = JsonTree.ParseObject("""{"1": 9, "x": 3, "01": "2.5", "2": 4, "3": null, "4": 1}""");
        Dictionary<int, float> output = [];

        // "01" is also key 1 and overwrites 9 with 2.5. The null under "3" then throws, so "4" is
        // never reached and nothing is rolled back.
        Assert.Throws<FormatException>(() => DataUtil.ParseIntFloatDic(raw, output));

        Assert.Equal(new() { [1] = 2.5f, [2] = 4 }, output);
    }

    private static Dictionary<string, object?> Holding(string json) => new() { ["k"] = JsonTree.Parse(json) };
}
