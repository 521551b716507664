/*
 * Checks the text helpers: CSV and property files, comment stripping, JSON layout, curves, binary
 * digits, interned strings, tags and shared patterns. Most tests compare literal input with
 * literal output. Comment stripping is also compared with two regular expressions on random
 * scripts and run on very long input, because its rules interact and its cost must not grow with
 * the square of the length.
 */
using System.Text.RegularExpressions;

namespace Tresk.Core.Tests;

public class ParserTests
{
    /// <summary>
    /// Rows are shown as [cell|cell]. A trailing comma gives an empty last cell only when a line
    /// break follows, a row with an unclosed quote is dropped, and a line break inside quotes comes
    /// back as a bare \n.
    /// </summary>
    [Theory]
    [InlineData("", ""), InlineData("1,2\n\n3", "[1|2][][3]"), InlineData("a,", "[a]"), InlineData("a,\n", "[a|]")]
    [InlineData("\"say \"\"hi\"\"\",2\r\n", "[say \"hi\"|2]"), InlineData("\"a,\r\nb\"", "[a,\nb]")]
    [InlineData("x\na,\"b", "[x]"), InlineData("a,\"", ""), InlineData("\"\"", "[]")]
    [InlineData("x,y\r", "[x|y]"), InlineData("\"x\"\r", "[x]"), InlineData("x\n\r", "[x]")]
    public void Csv_is_cut_into_rows(string content, string rows) =>
        Assert.Equal(rows, string.Concat(FileParser.ParseCSV(content).Select(row => $"[{string.Join('|', row)}]")));

    [Theory]
    [InlineData("a\n  // note\nb // stays", "a\n\nb // stays"), InlineData("a\n\n \t\r\n// x\r\nb", "a\n\nb")]
    [InlineData("// x", ""), InlineData("a\n//", "a\n"), InlineData("a /// b\n\t// c /* d", "a /// b\n")]
    [InlineData("a\n /* x\n y */ \nb", "a\n\nb"), InlineData("/* x */ /* y */\nb", "\nb")]
    [InlineData("a\n/* x */\n\n\nb", "a\n\nb"), InlineData("a\n/* x */ \t", "a\n"), InlineData("/**/", "")]
    [InlineData("/* x */ a\nb\n/* y */\nc", "/* x */ a\nb\n\nc"), InlineData("/* x */ /* y", "/* x */ /* y")]
    [InlineData("/*/ x */\na", "\na"), InlineData("/* x\na", "/* x\na"), InlineData("/* x */ // y\na", "/* x */ // y\na")]
    [InlineData("/*\n// x */\na\n/* y */", "\na\n")]
    [InlineData("a /*\n// x */ b", "a /*\n// x */ b"), InlineData("a // x /*\n/* y */ b", "a // x /*\n/* y */ b")]
    [InlineData("a(\"/*\")\n// x\n/* y */\nb", "a(\"/*\")\n\nb"), InlineData("a('//')\n// x", "a('//')\n")]
    [InlineData("a(\"\\\" /*\")\n/* x */\nb", "a(\"\\\" /*\")\n\nb"), InlineData("a \"/*\n/* x */\nb", "a \"/*\n/* x */\nb")]
    [InlineData("a '\\\n/* x */\nb", "a '\\\n\nb"), InlineData("\u00a0\u2028// x\nb", "\nb")]
    public void Stripping_comments_never_takes_code(string script, string expected) =>
        Assert.Equal(expected, ScriptTools.StripComments(script));

    [Fact]
    public void Stripping_comments_takes_what_its_two_line_patterns_take()
    {
        const string Block = @"(?>/\*[\s\S]*?\*/)";
        // Tried where the stripping pattern does not match: it consumes strings and other comments
        // whole, so marks inside them start nothing. The replacement puts this group back, and it
        // is empty for a match that is to be stripped.
        const string Kept = $"""(?<kept>{Block}|//.*|"(?:\\.|[^"\\\n])*"|'(?:\\.|[^'\\\n])*')""";
        Regex lineComments = new($@"^\s*//.*$|{Kept}", RegexOptions.Multiline);
        Regex blockComments = new($@"^\s*(?:{Block}[ \t]*)+\s*$|{Kept}", RegexOptions.Multiline);
        // Single characters and whole marks are mixed so that comments, strings and escapes often
        // meet. The line break is listed twice to get more line starts.
        string[] pieces = ["/", "*", "//", "/*", "*/", "\n", "\n", " ", "\t", "\r", "\"", "'", "\\", "a", "\u00a0"];
        var random = new Random(14);

        for (int i = 0; i < 20_000; i++)
        {
            string script = string.Concat(Enumerable.Range(0, random.Next(24)).Select(_ => pieces[random.Next(pieces.Length)]));
            // Line comments go first and block comments are sought in the result, so a block mark
            // inside a removed line comment no longer counts.
            string expected = blockComments.Replace(lineComments.Replace(script, "${kept}"), "${kept}");
            // Escaping makes the line breaks and tabs of a failing script readable.
            Assert.True(expected == ScriptTools.StripComments(script), $"Stripped differently: {Regex.Escape(script)}");
        }
    }

    /// <summary>
    /// Looking ahead afresh from each of 200,000 pieces would take some 20 billion steps and run
    /// into the timeout.
    /// </summary>
    [Theory(Timeout = 60_000)]
    [InlineData("a\n", " \n", "b"), InlineData("a\n", " \n", "// b"), InlineData("a\n", " \n", "/* b")]
    [InlineData("a\n", " \n", "/* b */ c"), InlineData("a\n", " \n", "/* b */ /* c */ /* d"), InlineData("\"a\n", " \n", "'b")]
    [InlineData("a", "/* ", ""), InlineData("\"", "\\\"", ""), InlineData("'", "\\'", "")]
    public async Task A_long_run_of_one_piece_is_stripped_in_one_pass(string before, string piece, string after)
    {
        string middle = string.Concat(Enumerable.Repeat(piece, 200_000));

        // Runs on another thread, so that the timeout can end the test while the stripping is
        // still busy.
        string stripped = await Task.Run(
            () => ScriptTools.StripComments(before + middle + after), TestContext.Current.CancellationToken);

        // Only the row ending in "// b" holds a comment to strip, and the blank lines before it go
        // too. The others must come back unchanged.
        Assert.Equal(after == "// b" ? before : before + middle + after, stripped);
    }

    [Fact]
    public void A_property_file_is_read_whole_or_refused_by_line()
    {
        using var folder = new TempFolder();
        // Has four lines, so the line appended below is the fifth. Spaces around the first equals
        // sign are dropped and later equals signs belong to the value.
        const string Good = "# comment\r\n\na = 1\nb=x=y\n";

        Assert.Equal(new() { ["a"] = "1", ["b"] = "x=y" }, FileParser.ParseProperty(folder.Write("p", Good)));
        // Refuses an indented comment and a second value for the same key.
        Assert.All([" # comment", "a=2"], line => Assert.StartsWith($"{folder["p"]}, line 5",
            Assert.Throws<FormatException>(() => FileParser.ParseProperty(folder.Write("p", Good + line))).Message));
    }

    [Fact]
    public void Json_is_indented_outside_its_strings() => Launch.Run(_ =>
    {
        JsonHelper.LineEnding = "CRLF";
        // In the key the backslash is itself escaped, so the next quote ends the string. In the
        // value the quote is escaped, so the comma and brace after it are text and cause no line
        // break.
        Assert.Equal(
            ["{", """    "a\\": [""", "        1,", "        2", "    ],", "    \"b\": \"x\\\",{y\"", "}"],
            JsonHelper.FormatJson("""{"a\\":[1,2],"b":"x\",{y"}""").Split("\r\n"));
        Assert.Throws<FormatException>(() => JsonHelper.FormatJson("[]]"));
    });

    [Fact]
    public void A_curve_survives_its_text_and_unreadable_keys_are_skipped()
    {
        var curve = new AnimationCurve(new CurveKey(0, 0.1f, 2, 3), new CurveKey(1, 1));

        Assert.StartsWith("""[{"time":0,"value":0.1,"outTangent":3,"inTangent":2},{""", curve.ToJson());
        Assert.Equal(curve.Keys, AnimationCurveUtility.FromJson(curve.ToJson())!.Keys);
        // A bare number and a key with an unreadable time are skipped, input that is no array
        // gives null, and a key lacking fields throws.
        Assert.Empty(AnimationCurveUtility.FromJson("""[1, {"time": "x"}]""")!.Keys);
        Assert.Null(AnimationCurveUtility.FromJson("""{"time": 0}"""));
        Assert.Throws<FormatException>(() => AnimationCurveUtility.FromJson("""[{"time": 0}]"""));
    }

    [Fact]
    public void Binary_digits_come_in_groups_of_eight()
    {
        Assert.Equal("0000010111111111", ConvertHelper.ByteArrayToBinString([5, 255]));
        // 17 digits make two bytes, and the one left over is ignored.
        Assert.Equal([5, 255], ConvertHelper.BinStringByteArray("00000101111111111"));
        Assert.Throws<FormatException>(() => ConvertHelper.BinStringByteArray("00000102"));
    }

    [Fact]
    public void Only_removable_texts_are_forgotten() => Launch.Run(_ =>
    {
        // Built at run time, so that each call passes a different object and Same can prove that
        // the stored one came back. The false makes a text permanent.
        string? removable = UniqueString.Intern(new string('r', 77)), permanent = UniqueString.Intern(new('p', 77), false);
        Assert.Same(removable, UniqueString.Intern(new string('r', 77)));

        UniqueString.Clear();

        Assert.Null(UniqueString.IsInterned(removable));
        Assert.Same(permanent, UniqueString.IsInterned(new('p', 77)));
    });

    [Fact]
    public void Every_id_comes_back_from_its_tag()
    {
        // Covers small ids and the last 200 up to int.MaxValue, where an overflow would show.
        var ids = Enumerable.Range(0, 2000).Concat(Enumerable.Range(int.MaxValue - 199, 200));

        Assert.All(ids, id => Assert.Equal(id, TagUtils.Decode(TagUtils.Encode(id))));
        Assert.Equal((9, 1), (TagUtils.Encode(0).Length, TagUtils.Encode(5, 1).Length));
        // Unreadable tags decode to 0, which is also a valid id, so the result alone does not
        // reveal an error.
        Assert.Equal((0, 0), (TagUtils.Decode(null), TagUtils.Decode("?")));
        Assert.Throws<KeyNotFoundException>(() => TagUtils.Encode(-50));
    }

    [Theory]
    [InlineData(nameof(RegexPools.PhoneNumberRegex), "13800138000", "138001380001")]
    [InlineData(nameof(RegexPools.WordRegex), "a😀", "飞机")]
    [InlineData(nameof(RegexPools.EmailRegex), "A.b+c@Example.org", "a@example")]
    [InlineData(nameof(RegexPools.TimeFormatRegex), "2024-02-30 23:59:59", "2024-04-31 00:00:00")]
    public void The_shared_patterns_tell_their_input_from_near_misses(string name, string match, string miss)
    {
        // Attributes take only constants, so the pattern is looked up by name. That lookup finds
        // public fields only; turning one into a property would break this test.
        var pattern = (Regex)typeof(RegexPools).GetField(name)!.GetValue(null)!;
        Assert.Matches(pattern, match);
        Assert.DoesNotMatch(pattern, miss);
    }
}
