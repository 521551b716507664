/*
 * Checks how LanguageManager picks a language, looks up and formats texts, and draws loading tips.
 * FirstScene builds the scene the manager lives in, in some tests with a language file passed as
 * the last arguments. Preferences, locale and platform are read while the scene is built, so they
 * are set before that. Later changes go through LanguageManager.Inst, while look-ups are static
 * and also answer after the instance is destroyed.
 */
using Tresk.Engine.Phone;

namespace Tresk.Launcher.Tests;

public class LanguageManagerTests
{
    /// <summary>
    /// Dutch is not offered, so the platform's default applies: Chinese for China, English for
    /// Amazon. A stored value must be an exact language name; "french" and "14" are refused and
    /// lead to the default, not to the system's German.
    /// </summary>
    [Theory]
    [InlineData("de-DE", null, Platform.China, SystemLanguage.German)]
    [InlineData("zh", null, Platform.Amazon, SystemLanguage.ChineseSimplified)]
    [InlineData("nl-NL", null, Platform.Amazon, SystemLanguage.English)]
    [InlineData("nl-NL", null, Platform.China, SystemLanguage.ChineseSimplified)]
    [InlineData("en-US", "ChineseTraditional", Platform.Amazon, SystemLanguage.ChineseTraditional)]
    [InlineData("de-DE", "french", Platform.Amazon, SystemLanguage.English)]
    [InlineData("de-DE", "14", Platform.Amazon, SystemLanguage.English)]
    public void The_language_is_the_stored_one_else_the_systems_else_the_default(
        string locale, string? stored, Platform platform, SystemLanguage expected) =>
        Launch.Run(new() { Locale = locale }, app =>
        {
            if (stored is not null)
                Preferences.SetString("Language", stored);
            FirstScene.Build(app, platform);
            Assert.Equal(expected, LanguageManager.CurrentLanguage);
            // A valid choice stays stored and a refused one is removed. A language found from the
            // system is not written, so the key is absent in those rows.
            Assert.Equal(stored == expected.ToString(), Preferences.HasKey("Language"));
        });

    [Theory]
    [InlineData("zh-hk", SystemLanguage.ChineseTraditional), InlineData("zh-MO", SystemLanguage.ChineseSimplified)]
    public void On_a_phone_the_country_decides_between_the_scripts_of_Chinese(string locale, SystemLanguage expected) =>
        Launch.Run(new() { Platform = RunningPlatform.Android, Locale = "zh" }, app =>
        {
            // Set before the scene is built. The launch's own locale is a bare "zh", so the
            // country can come from the phone alone, and its case does not matter.
            SimulatedPhone.Attach().Locale = locale;
            FirstScene.Build(app);
            Assert.Equal(expected, LanguageManager.CurrentLanguage);
        });

    [Fact]
    public void A_change_of_language_is_stored_and_merges_the_new_texts() => FirstScene.WithPackage(app =>
    {
        LanguageManager.Inst!.SetLanguage(SystemLanguage.Japanese);
        Assert.Equal("Japanese", Preferences.GetString("Language"));
        // The wide colon is itself a text of the Japanese file, under the key ":".
        Assert.Equal(("読込中：", ""), (LanguageManager.GetAddColonValue("Loading"), LanguageManager.GetLanguageSpace()));
        // The Japanese file has no "Hello", so this text comes from the ones loaded earlier:
        // loading merges and does not replace.
        Assert.Equal("Hello you", LanguageManager.GetValue("Hello", "you"));

        // There is no Korean file.
        LanguageManager.Inst.SetLanguage(SystemLanguage.Korean);
        // The Japanese text stays, but the blanks around it follow the new language; Japanese had
        // none.
        Assert.Equal(" 読込中 ", LanguageManager.GetAddSpaceValue("Loading", AppendPos.Both));
    }, "language_Japanese.json", """{ "Loading": "読込中", ":": "：" }""");

    [Fact]
    public void A_look_up_gives_the_key_rather_than_a_blank_or_an_error() => FirstScene.WithPackage(app =>
    {
        Assert.Equal(("Blank", ""), (LanguageManager.GetValue("Blank"), LanguageManager.GetValue(null)));
        // Null arguments mean no formatting, so the placeholders and the written line break come
        // back untouched.
        Assert.Equal(@"{0}\n{1}", LanguageManager.GetValue("Pair", args: null));
        Assert.Equal("", LanguageManager.GetRandomLoadingTip());
        Assert.Empty(app.TakeErrors());

        // One argument for two placeholders cannot be formatted. The exception is caught and
        // logged, and the caller gets the key.
        Assert.Equal("Pair", LanguageManager.GetValue("Pair", 1));
        Assert.StartsWith("FormatException", Assert.Single(app.TakeErrors()));
        // Without the instance there is no table, yet a look-up still returns its key and logs the
        // reason.
        LanguageManager.Inst!.Owner.DestroyNow();
        Assert.Equal("Pair", LanguageManager.GetValue("Pair"));
        Assert.Contains("no text table", app.TakeErrors()[^1]);
    }, "language_English.json", """{ "Blank": " ", "Pair": "{0}\\n{1}" }""");

    [Fact]
    public void Tips_are_drawn_from_those_for_this_platform() => FirstScene.WithPackage(app =>
    {
        LanguageManager.Inst!.LoadLanguage();
        // The tip for another store is left out, and the air base tips have a draw of their own.
        Assert.Equal(["LoadingTip3", "LoadingTip_GooglePlay_1"], LanguageManager.LoadingTipKeys);
        // With two tips drawn evenly, 100 draws miss one of them with a chance of about 1 in 2^99.
        var drawn = Enumerable.Range(0, 100).Select(_ => LanguageManager.GetRandomLoadingTip());
        Assert.Equal(["a", "b"], drawn.Distinct().Order());
        Assert.Equal("d", LanguageManager.GetAirBaseRandomLoadingTip());
    }, "language_English.json", """
        { "LoadingTip3": "a", "LoadingTip_GooglePlay_1": "b", "LoadingTip_AppStore_1": "c", "AirbaseLoadingTip_2": "d" }
        """);

    [Fact]
    public void Rich_text_wraps_a_value_in_its_tag()
    {
        // Braces in the value must come through as they are, not be taken for a placeholder.
        Assert.Equal("<b>{x}</b>", LanguageManager.GetRT("{x}", "b"));
        Assert.Equal("<size=30>7</size>", LanguageManager.GetRT(7, "size", "30"));
        Assert.Equal("<color=#FF0000FF>7</color>", LanguageManager.GetRT(7, Color.Red));
    }
}
