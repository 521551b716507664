/*
 * Checks how GameConfig picks its current entry and how the channel id settles platform, region
 * and the predicates of GameConfigExtensions. Tests ship a configuration first, then change the
 * stored channel and call RuntimeGameConfigMgr.UpdateGameConfig, which brings the other values
 * into line. The static import lets the predicates be called by name, while TruePredicates
 * collects by reflection those that hold.
 */
using static Tresk.GameConfigExtensions;

namespace Tresk.Shell.Tests;

public class GameConfigTests
{
    [Fact]
    public void The_current_entry_answers_and_takes_writes() => Launch.Run(app =>
    {
        app.ShipConfig();
        Assert.Equal(("beta", "1.10.0", ServerRegion.Global), (GameConfig.GameSymbol, GameConfig.Version, GameConfig.Region));

        GameConfig.Version = "2.0.0";
        GameConfig.PrintInfo();

        Assert.Equal(
            ["identifier:com.treskapps.tresk", "GameConfig Platform:GooglePlay,ChannelId:GooglePlay_tresk,Version:2.0.0"],
            app.Logged().TakeLast(2));
    });

    [Fact]
    public void A_missing_configuration_is_named_on_every_use() => Launch.Run(app =>
    {
        // The lack of a configuration surfaces when a property is read, and the second read has to
        // throw again rather than return a default.
        Assert.Contains("GameConfig", Assert.Throws<InvalidOperationException>(() => GameConfig.Version).Message);
        Assert.Throws<InvalidOperationException>(() => GameConfig.Region);
    });

    [Fact]
    public void The_editor_reads_the_channel_from_the_preferences_alone() => Launch.Run(new() { IsEditor = true }, app =>
    {
        app.ShipConfig();
        // In the editor the channel shipped with the build, GooglePlay_tresk, is passed over, and
        // an unset preference reads as empty text.
        Assert.Equal("", GameConfig.ChannelId);

        TreskPlayerPrefs.SetString("Tresk.Channel", "mi");
        Assert.Equal("mi", GameConfig.ChannelId);
    });

    /// <summary>
    /// Each row gives the preference, the manifest entry and the channel expected from them. A
    /// blank manifest entry counts as none, as in the third row. A null result means the build's
    /// own channel stays and an error is logged.
    /// </summary>
    [Theory]
    [InlineData("oppo", "vivo", "oppo"), InlineData(null, "vivo", "vivo"), InlineData(null, "  ", null), InlineData(null, null, null)]
    public void The_channel_comes_from_the_preferences_then_the_manifest_then_the_build(
        string? preferred, string? manifest, string? found) => Fixtures.OnPhone((app, phone) =>
    {
        app.ShipConfig();
        if (preferred is not null)
            TreskPlayerPrefs.SetString("Tresk.Channel", preferred);
        if (manifest is not null)
            phone.MetaData["Tresk.Channel"] = manifest;

        RuntimeGameConfigMgr.UpdateGameConfig();

        Assert.Equal(found ?? "GooglePlay_tresk", GameConfig.ChannelId);
        Assert.Equal(found is null ? ["_identifierChannelMap not Contain com.treskapps.tresk"] : [], app.TakeErrors());
    });

    /// <summary>
    /// Letter case matters in places: "Douyin" satisfies IsDouyinChannel and "douyin" doesn't,
    /// though both give Platform.Official. "appstore_x" misses the App Store and ends as
    /// Platform.China, whereas "OFFICIAL_test" is still recognized. "Brank_cn" is a Brank channel
    /// but not IsBrank, which "GooglePlay_Brank" satisfies.
    /// </summary>
    [Fact]
    public void The_channel_decides_platform_region_and_predicates() => Launch.Run(app =>
    {
        (string Channel, Platform Platform, ServerRegion Region, string Predicates)[] cases =
        [
            ("Amazon_Tresk", Platform.Amazon, ServerRegion.Global, "HasAccountInfo IsAmazon"),
            ("AppStore_tresk_China", Platform.AppStore, ServerRegion.China, "HasAccountInfo IsAppStoreChina IsAppleChannel IsChinaRegion IsChinaVersion"),
            ("AppStore_tresk_Global", Platform.AppStore, ServerRegion.Global, "HasAccountInfo IsAppStoreGlobal IsAppleChannel"),
            ("GooglePlay_Tresk", Platform.GooglePlay, ServerRegion.Global, "HasAccountInfo IsGooglePlay"),
            ("GooglePlay_Brank", Platform.GooglePlay, ServerRegion.Global, "HasAccountInfo IsBrank IsBrankChannel"),
            ("Local_dev", Platform.GooglePlay, ServerRegion.Global, "HasAccountInfo IsLocalChannel"),
            ("Douyin", Platform.Official, ServerRegion.China, "IsChinaRegion IsChinaVersion IsDouyinChannel IsOfficial"),
            ("douyin", Platform.Official, ServerRegion.China, "IsChinaRegion IsChinaVersion IsOfficial"),
            ("OFFICIAL_test", Platform.Official, ServerRegion.China, "IsChinaRegion IsChinaVersion IsOfficial"),
            ("appstore_x", Platform.China, ServerRegion.China, "IsChinaRegion IsChinaVersion"),
            ("Brank_cn", Platform.China, ServerRegion.China, "IsBrankChannel IsChinaRegion IsChinaVersion"),
            ("brank", Platform.China, ServerRegion.China, "IsChinaRegion IsChinaVersion"),
        ];
        app.ShipConfig();

        foreach (var expected in cases)
        {
            TreskPlayerPrefs.SetString("Tresk.Channel", expected.Channel);
            RuntimeGameConfigMgr.UpdateGameConfig();

            Assert.Equal(expected, (GameConfig.ChannelId, GameConfig.Platform, GameConfig.Region, TruePredicates()));
            Assert.Equal($"GameConfig.Platform {expected.Platform} GameConfig.Region {expected.Region}", app.Logged()[^1]);
        }
    });

    [Fact]
    public void Each_market_has_a_predicate_of_its_own() => Launch.Run(app =>
    {
        app.ShipConfig();
        // No platform or region predicate holds for this platform with the shipped Global region,
        // so the market's own predicate is the whole result.
        GameConfig.Platform = Platform.Overseas;

        foreach (string market in "YYB Oppo Qihoo Mi Huawei Downjoy UC Vivo Meizu Baidu Amigo Lenovo".Split(' '))
        {
            GameConfig.ChannelId = market;
            Assert.Equal($"Is{market}Channel", TruePredicates());
        }

        // A missing channel id has to answer false instead of throwing.
        GameConfig.ChannelId = null!;
        Assert.False(IsBrankChannel() || IsDouyinChannel());
    });

    /// <summary>
    /// Invokes each public static method without arguments, so one that takes parameters would make
    /// Invoke throw, and one that doesn't return bool is left out. A new predicate therefore joins
    /// the expectations above by itself. Ordinal order puts capitals before small letters, hence
    /// IsAppStoreChina before IsAppleChannel.
    /// </summary>
    private static string TruePredicates() => string.Join(' ', typeof(GameConfigExtensions).GetMethods()
        .Where(method => method.IsStatic && method.Invoke(null, null) is true)
        .Select(method => method.Name)
        .Order(StringComparer.Ordinal));
}
