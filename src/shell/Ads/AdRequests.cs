/*
 * Builds the nested key-value maps that TreskPangolinAdImpl hands to the SDK: Configuration once
 * per initialization, Slot for each load. Inner maps are converted to bridge objects first and
 * then stored as values of the outer one.
 */
using Tresk.Engine;
using Tresk.GameFramework;

namespace Tresk;

/// <summary>What the reward-video SDK is told about the application and about each video it should load.</summary>
internal static class AdRequests
{
    /// <summary>
    /// Carries no user id, since Segment names a fixed one; the player's id travels only in Slot.
    /// </summary>
    public static BridgeObject Configuration(string appId, string appName) => Map(new()
    {
        ["appId"] = appId,
        ["appName"] = appName,
        ["useMediation"] = true,
        ["debug"] = false,
        ["ageGroup"] = 0,
        ["paid"] = false,
        ["titleBarTheme"] = 0,
        ["keywords"] = "",
        ["segment"] = Segment(),
        ["privacy"] = Privacy(),
    });

    /// <summary>
    /// Only the two ids vary between loads; the reward's name and amount are fixed here, and the
    /// reward callback passes neither on to the game.
    /// </summary>
    public static BridgeObject Slot(string codeId, string userId) => Map(new()
    {
        ["codeId"] = codeId,
        ["userId"] = userId,
        ["orientation"] = "horizontal",
        ["rewardName"] = "钻石",
        ["rewardAmount"] = 2,
        ["mediaExtra"] = "media_extra",
        ["mediationExtras"] = Map(new() { ["extraKey1"] = "extraValue1", ["extraKey2"] = "extraValue2" }),
        ["scenarioId"] = "reward-m-scenarioId",
        ["bidNotify"] = true,
        ["useSurfaceView"] = false,
    });

    /// <summary>
    /// The channel is read anew at each call; the other entries are constants.
    /// </summary>
    private static BridgeObject Segment() => Map(new()
    {
        ["age"] = 18,
        ["gender"] = "male",
        ["channel"] = GameConfig.ChannelId,
        ["subChannel"] = "default",
        ["userId"] = "anonymous",
        ["userValueGroup"] = "default",
        ["customInfo"] = Map(new() { ["customKey"] = "customValue" }),
    });

    private static BridgeObject Privacy() => Map(new()
    {
        ["useLocation"] = false,
        ["usePhoneState"] = false,
        ["latitude"] = 39.4,
        ["longitude"] = 115.7,
        ["useWifiState"] = true,
        ["useApplicationList"] = true,
        ["writeExternalStorage"] = true,
        ["useAndroidId"] = true,
        ["useOaid"] = false,
        ["limitPersonalAds"] = false,
        ["programmaticRecommendation"] = false,
        ["forbidCaid"] = false,
    });

    /// <summary>
    /// Entries set by indexer overwrite silently, so a key repeated in an initializer keeps its
    /// last value instead of throwing.
    /// </summary>
    private static BridgeObject Map(Dictionary<string, object> entries) => ClassBridge.NewMap(entries);
}
