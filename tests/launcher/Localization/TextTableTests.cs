/*
 * Tests the text table I18N by itself: look-up, formatting, and loading from JSON or from the
 * binary form. Valid JSON is merged into the table and a valid binary table replaces it, while
 * refused input must leave the table as it was. Binary builds tables, including ones whose count
 * is wrong, and IsRefused loads input into a fresh table and checks that rule.
 */
using System.Text;
using System.Text.Json;

namespace Tresk.Launcher.Tests;

public class TextTableTests
{
    private readonly I18N _table = new();

    /// <summary>
    /// xUnit creates the class anew for each test, so changes to the table do not carry over. In
    /// JSON \\n is a backslash and an n, not a line break.
    /// </summary>
    public TextTableTests() => _table.LoadLanguage("""{ "Score": "{0}\\n{1:D3}", "Blank": "  ", "Sky": "天空" }""");

    [Fact]
    public void Only_formatting_turns_a_written_line_break_into_a_real_one()
    {
        Assert.Equal(@"{0}\n{1:D3}", _table.GetValue("Score"));
        // An empty argument list turns the line break into a real one but leaves the placeholders
        // alone, with no exception.
        Assert.Equal("{0}\n{1:D3}", _table.GetValue("Score", []));
        Assert.Equal("Ace\n007", _table.GetValue("Score", "Ace", 7));
        Assert.Equal("Ace\n007", _table.GetValue("Score", ["Ace", 7]));
        Assert.Throws<FormatException>(() => _table.GetValue("Score", "Ace"));
    }

    [Fact]
    public void A_key_without_a_text_stands_for_itself()
    {
        // Keys are case-sensitive, so "sky" misses "Sky". The blank text is returned as it is,
        // although TryGetValue reports false for it.
        Assert.Equal(["sky", "", "", "  "], new[] { "sky", "", null, "Blank" }.Select(key => _table.GetValue(key)));
        // A key without a text also serves as the format.
        Assert.Equal("4 kills", _table.GetValue("{0} kills", 4));
        Assert.Equal((false, "  "), (_table.TryGetValue("Blank", out string? text), text));
    }

    [Fact]
    public void Json_merges_and_a_binary_table_replaces()
    {
        _table.LoadLanguage("""{ "Sea": "海", "Score": "得分" }""");
        // JSON null is accepted and changes nothing.
        _table.LoadLanguage("null");
        Assert.Equal(["Score", "Blank", "Sky", "Sea"], _table.AllKeys);
        Assert.Equal("得分", _table.GetValue("Score"));

        // 100 of these characters take 300 bytes in UTF-8, so the length before the text needs two
        // bytes instead of one.
        _table.LoadLanguage(Binary(2, "Long", new('云', 100), "A", ""));
        Assert.Equal(["Long", "A"], _table.AllKeys);
        Assert.Equal(new('云', 100), _table.GetValue("Long"));
        _table.LoadLanguage(Binary(0));
        Assert.Empty(_table.AllKeys);
    }

    /// <summary>
    /// The rows are a negative count, a count far beyond the data, a last key without its text, and
    /// a key given twice.
    /// </summary>
    [Theory]
    [InlineData(-1), InlineData(int.MaxValue), InlineData(2, "a", "b", "c"), InlineData(2, "a", "b", "a", "c")]
    public void A_bad_binary_table_leaves_the_one_in_use(int count, params string[] texts) =>
        Assert.True(IsRefused(table => table.LoadLanguage(Binary(count, texts))));

    [Fact]
    public void A_mutated_table_loads_or_is_refused_whole()
    {
        byte[] json = Encoding.UTF8.GetBytes("""{ "Ok": "确定", "Size": "{0} \"MB\"\u00e9", "Tip": null }""");
        // ToList makes all mutants run. Without it Contains would stop at the first refusal and
        // leave the checks inside IsRefused undone for the rest.
        Assert.Contains(true, Mutations.Of(json, 1000)
            .Select(mutant => IsRefused(table => table.LoadLanguage(Encoding.UTF8.GetString(mutant)))).ToList());
        Assert.Contains(true, Mutations.Of(Binary(3, "Ok", "确定", "Om", new('x', 200), "Tip", ""), 1000)
            .Select(mutant => IsRefused(table => table.LoadLanguage(mutant))).ToList());
    }

    /// <summary>
    /// Returns false if the input loads. Otherwise it requires one of the two expected exception
    /// types and a table still holding just the entry added beforehand.
    /// </summary>
    private static bool IsRefused(Action<I18N> load)
    {
        var table = new I18N();
        table.AddKV("Kept", "text");
        if (Record.Exception(() => load(table)) is not { } error)
            return false;

        Assert.True(error is JsonException or InvalidDataException, error.ToString());
        Assert.Equal(["Kept"], table.AllKeys);
        return true;
    }

    /// <summary>
    /// Writes the count as given, whatever the number of texts, followed by keys and texts in turn,
    /// each with its length in front.
    /// </summary>
    private static byte[] Binary(int count, params string[] texts)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(count);
        Array.ForEach(texts, writer.Write);
        return bytes.ToArray();
    }
}
