/*
 * Tests how text views translate and format their labels, and what they report when set up
 * wrongly. I18NModifier is a static translator; swapping it between two values shows whether a
 * label was translated again or reused an earlier result.
 */
namespace Tresk.Binding.Tests;

public class TextTests
{
    /// <summary>
    /// An empty pair stands for a dollar sign, and a key left open is dropped with its text. In
    /// "$a$$b$c$d" the middle signs close a and open b, so they give no dollar sign.
    /// </summary>
    [Theory]
    [InlineData("$title$: {0}", "<title>: {0}"), InlineData("100$$", "100$"), InlineData("Total $sum", "Total ")]
    [InlineData("$a$$b$c$d", "<a><b>c"), InlineData("$", ""), InlineData(null, "")]
    public void Keys_stand_between_dollar_signs(string? text, string expected) =>
        Assert.Equal(expected, TextBinding.LocalizeFormat(text, key => $"<{key}>"));

    /// <summary>
    /// Gold goes from 3 to 4. "$gold$" is a constant key and stays "old", but "$rank_{0}$" becomes
    /// a new key and is looked up again. Both indexes lie past the two texts, so the last one
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(""" "GuiTextBinding", "Path": "Gold", "Format": "$gold$: {0:D2}" """, "old gold: 03", "old gold: 04")]
    [InlineData(""" "GuiTextBinding", "Path": "Gold", "Format": "$rank_{0}$" """, "old rank_3", "new rank_4")]
    [InlineData(""" "GuiTextBinding", "Path": "Missing", "Format": "{0} pts", "Modifier": 1 """, " PTS", " PTS")]
    [InlineData(""" "GuiTextBinding", "Format": "$hello$" """, "old hello", "old hello")]
    [InlineData(""" "GuiMultiTextBinding", "Paths": ["No", "Gold", "Name"], "Format": "{0}/{1} {2}" """, "/3 Hawk", "/4 Hawk")]
    [InlineData(""" "GuiLocalizeBinding", "Format": "$Hi$", "Modifier": "ToLowercase" """, "old hi", "old hi")]
    [InlineData(""" "GuiIndexActiveTextBinding", "Path": "Gold", "Texts": ["a", "$b$"] """, "old b", "new b")]
    [InlineData("""
        "GuiActiveTextBinding", "Path": "Gold", "CheckType": "IsEven", "ActiveText": "$even$", "DeactiveText": "odd"
        """, "odd", "old even")]
    public void A_label_follows_its_value_and_is_translated_anew_only_where_the_key_varies(
        string view, string first, string second) => Launch.Run(app =>
    {
        TextBinding.I18NModifier = key => "old " + key;
        var screen = new Screen(app, $$"""{ "type": "Text" }, { "type": {{view}} }""");
        Assert.Equal(first, screen.Label);

        TextBinding.I18NModifier = key => "new " + key;
        screen.Model.GoldProperty.SetValue(4);
        Assert.Equal(second, screen.Label);
    });

    /// <summary>
    /// Exactly one error is expected, ending with the element's place in the hierarchy or the wrong
    /// member's type.
    /// </summary>
    [Theory]
    [InlineData(""" "GuiTextBinding", "Path": "Gold", "Format": "{1}" """, @"^The format ""\{1}"".*\nCanvas\\Element$")]
    [InlineData(""" "GuiMultiTextBinding", "Paths": ["Gold"], "Format": "{1}" """, @"\nCanvas\\Element$")]
    [InlineData(""" "GuiTextBinding", "Path": "Ready" """, "^path: Ready, .* Not UIBinding Property .*BoolProperty$")]
    [InlineData(""" "GuiTextBinding" """, @"^Path Is Null And Format\(\{0}\) Dont Contain '\$' \n.*\\Element$")]
    [InlineData(""" "GuiColorBinding" """, @"^Path Is Null \n.*\\Element$")]
    public void A_misconfigured_view_is_reported(string view, string pattern) => Launch.Run(app =>
    {
        _ = new Screen(app, $$"""{ "type": "Text" }, { "type": {{view}} }""");
        Assert.Matches(pattern, Assert.Single(app.TakeErrors()));
    });
}
