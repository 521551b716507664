/*
 * Checks what JsonTree makes of JSON text: the values it yields, the texts it refuses, the nesting
 * it allows and the names it keeps. Show flattens a parsed tree into one line, so that a whole
 * result can be compared as a string.
 */
using System.Text.Json;

namespace Tresk.Engine.Tests;

public class JsonTreeTests
{
    /// <summary>
    /// A leading byte order mark is accepted. An integer too large for a long becomes a double,
    /// while -0 is read as an integer, since a double would be shown as "-0".
    /// </summary>
    [Theory]
    [InlineData("""{"a":1,"b":-2.5,"c":"x","d":[true,null],"a":3}""", "a=3 b=-2.5 c=x d=[True,null]")]
    [InlineData("\uFEFF [1e2, 1.0, 12345678901234567890, -0]", "[100,1,1.2345678901234567E+19,0]")]
    [InlineData("""{"p\u0061ss":"\u00e9"}""", "pass=é")]
    public void Objects_keep_the_last_of_equal_keys_and_numbers_with_a_point_are_doubles(string json, string shown) =>
        Assert.Equal(shown, Show(JsonTree.Parse(json)));

    /// <summary>
    /// Lone surrogates are refused in names as well as in values, and so are comments and leading
    /// zeros.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData(" "), InlineData("{} x"), InlineData("[1,]"), InlineData("""{"a":"\ud800"}""")]
    [InlineData("""{"\udc00":1}"""), InlineData("// note\n1"), InlineData("01")]
    public void A_text_that_is_not_one_json_value_is_refused(string json) =>
        Assert.ThrowsAny<JsonException>(() => JsonTree.Parse(json));

    [Fact]
    public void Nesting_is_allowed_to_a_depth_of_64()
    {
        Assert.NotNull(JsonTree.Parse(Nested(64)));
        Assert.ThrowsAny<JsonException>(() => JsonTree.Parse(Nested(65)));
    }

    [Fact]
    public void Many_objects_of_many_member_names_keep_each_name_right()
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(7);
        for (int round = 0; round < 2_000; round++)
        {
            string[] names = [.. Enumerable.Range(0, 3).Select(_ => Name(random))];
            string json = "{" + string.Join(",", names.Select((name, at) => $"\"{name}\":{at}")) + "}";
            var members = JsonTree.ParseObject(json);
            // Names may repeat within an object, and equal ones share a member.
            Assert.Equal(names.Distinct().Order(), members.Keys.Order());
        }
    }

    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    /// <summary>
    /// Drawing 1 to 39 letters from only a to d yields many names that look alike, which would
    /// expose any mix-up between them.
    /// </summary>
    private static string Name(Random random) =>
        new([.. Enumerable.Range(0, random.Next(1, 40)).Select(_ => (char)random.Next('a', 'e'))]);

    private static string Show(object? value) => value switch
    {
        Dictionary<string, object?> members => string.Join(" ", members.Select(pair => $"{pair.Key}={Show(pair.Value)}")),
        List<object?> items => $"[{string.Join(",", items.Select(Show))}]",
        double number => number.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        null => "null",
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!,
    };
}
