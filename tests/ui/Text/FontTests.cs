/*
 * Compares letters by the pixels that they leave in the glyph atlas, to check which font supplied
 * them. Ink.Of draws a letter at size 40 and returns its coverage as text, so two shapes can be
 * compared even after the atlas has been replaced.
 */
namespace Tresk.Engine.UI.Tests;

public class FontTests
{
    [Fact]
    public void The_letters_of_every_language_have_shapes_of_their_own() => Launch.Run(_ =>
    {
        // A letter that no font has is drawn as the same box as this code point, which is never assigned.
        const string Letters = "\uFDD0AßñçœàãЖй简体繁體語あカ한국";

        // The string is taken apart by char, so every letter in it must fit in one UTF-16 unit.
        Assert.Distinct(Letters.Select(letter => Ink.Of($"{letter}")));
    });

    [Fact]
    public void Han_characters_take_the_forms_of_the_current_language() => Launch.Run(_ =>
    {
        Font.Language = SystemLanguage.ChineseSimplified;
        string chinese = Ink.Of("直");

        Font.Language = SystemLanguage.Japanese;

        Assert.NotEqual(chinese, Ink.Of("直"));
    });

    [Theory]
    [InlineData("g"), InlineData("直")]
    public void A_named_family_supplies_every_script_that_it_has(string letter) => Launch.Run(_ =>
        Assert.NotEqual(Ink.Of(letter), Ink.Of(letter, "Noto Serif CJK SC")));

    [Fact]
    public void A_family_that_is_not_installed_gives_the_default_letters() => Launch.Run(app =>
    {
        var text = app.Show<Text>("""
            { "rect": {}, "components": [{ "type": "Text", "Value": "g", "Size": 40, "FontFamily": "No Such Family" }] }
            """);

        // The same name gives the same Font object even when no such family is installed.
        Assert.Same(Font.Named("No Such Family"), text.Font);
        // The template's size of 40 must match the size that Ink.Of draws at, or the pixels would
        // differ.
        Assert.Equal(Ink.Of("g"), Ink.Under(text.Layout.Vertices[1], text.Layout.Vertices[3]));
    });
}
