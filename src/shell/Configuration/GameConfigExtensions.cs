/*
 * Answers from GameConfig at each call and caches nothing, so the results follow whatever
 * RuntimeGameConfigMgr.UpdateGameConfig last stored there. Platform and region questions compare
 * enum values, while channel questions compare text. IsChannel ignores letter case;
 * IsBrankChannel, IsLocalChannel and IsDouyinChannel do not.
 */
using Tresk.GameFramework;

namespace Tresk;

/// <summary>Yes-or-no questions about the channel, platform and region in force.</summary>
public static class GameConfigExtensions
{
    public static bool IsOfficial() => GameConfig.Platform == Platform.Official;
    public static bool IsAppleChannel() => GameConfig.Platform == Platform.AppStore;
    public static bool HasAccountInfo() =>
        GameConfig.Platform is Platform.AppStore or Platform.GooglePlay or Platform.Amazon;
    public static bool IsChinaRegion() => GameConfig.Region == ServerRegion.China;
    /// <summary>
    /// The App Store serves both regions under one platform value, so its Chinese build is told
    /// apart by channel: "AppStore_Tresk_China" counts, "AppStore_Tresk_Global" does not.
    /// </summary>
    public static bool IsChinaVersion() =>
        GameConfig.Platform is Platform.Official or Platform.China || IsAppStoreChina();

    /// <summary>Any of the publishing partner's channels; letter case counts.</summary>
    public static bool IsBrankChannel() => GameConfig.ChannelId is { } channel
        && (channel.StartsWith("Brank", StringComparison.Ordinal)
            || channel.EndsWith("Brank", StringComparison.Ordinal));

    /// <summary>
    /// The same case-sensitive prefix makes RuntimeGameConfigMgr keep the configured platform and
    /// region, so change both together.
    /// </summary>
    public static bool IsLocalChannel() => GameConfig.ChannelId.StartsWith("Local_", StringComparison.Ordinal);
    /// <summary>
    /// Exact case is needed here: "douyin" gives false, although RuntimeGameConfigMgr accepts
    /// either spelling as an official channel.
    /// </summary>
    public static bool IsDouyinChannel() => GameConfig.ChannelId == "Douyin";

    public static bool IsAppStoreChina() => IsChannel("appstore_tresk_china");
    public static bool IsAppStoreGlobal() => IsChannel("appstore_tresk_global");
    public static bool IsGooglePlay() => IsChannel("googleplay_tresk");
    public static bool IsAmazon() => IsChannel("amazon_tresk");
    /// <summary>
    /// Matches one whole channel name, unlike IsBrankChannel, which accepts a prefix or suffix:
    /// "Brank_X" passes there and fails here.
    /// </summary>
    public static bool IsBrank() => IsChannel("googleplay_brank");
    public static bool IsYYBChannel() => IsChannel("yyb");
    public static bool IsOppoChannel() => IsChannel("oppo");
    public static bool IsQihooChannel() => IsChannel("qihoo");
    public static bool IsMiChannel() => IsChannel("mi");
    public static bool IsHuaweiChannel() => IsChannel("huawei");
    public static bool IsDownjoyChannel() => IsChannel("downjoy");
    public static bool IsUCChannel() => IsChannel("uc");
    public static bool IsVivoChannel() => IsChannel("vivo");
    public static bool IsMeizuChannel() => IsChannel("meizu");
    public static bool IsBaiduChannel() => IsChannel("baidu");
    public static bool IsAmigoChannel() => IsChannel("amigo");
    public static bool IsLenovoChannel() => IsChannel("lenovo");

    /// <summary>
    /// Compares the whole name, so "mi" does not match "mi_test", while "MI" does match.
    /// </summary>
    private static bool IsChannel(string channel) =>
        GameConfig.ChannelId.Equals(channel, StringComparison.OrdinalIgnoreCase);
}
