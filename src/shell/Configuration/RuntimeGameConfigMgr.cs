/*
 * Settles the channel first, then maps its text to a platform and region and writes both into
 * GameConfig. AppSettings calls UpdateGameConfig while it is constructed, before it reads the
 * version for its launch check. Code that asks for the platform or region earlier gets the values
 * from the built-in resource.
 */
using Tresk.Engine;
using Tresk.GameFramework;

/// <summary>
/// Fixes this installation's channel at start-up, and derives its store platform and server region from it.
/// </summary>
public static class RuntimeGameConfigMgr
{
    // For builds that tell their channel by their package identifier; there are none at present.
    private static readonly Dictionary<string, string> _identifierChannelMap = [];

    private static readonly string[] OfficialChannels = ["official", "douyin", "Official_TEST"];

    public static void UpdateGameConfig()
    {
        // Has to come first, because the mapping below reads the channel that this step may
        // replace.
        UpdateChannel();
        (GameConfig.Platform, GameConfig.Region) = DistributionOf(GameConfig.ChannelId);
        Log.Message("GameConfig.Platform " + GameConfig.Platform + " GameConfig.Region " + GameConfig.Region);
    }

    /// <summary>
    /// Preferences and manifest win over the identifier map. If none of them names a channel, an
    /// error is logged and the configured channel stays, which is then mapped as usual.
    /// </summary>
    private static void UpdateChannel()
    {
        if (GameConfig.SetupChannelId())
            return;

        if (_identifierChannelMap.TryGetValue(Application.Identifier, out string? channel))
            GameConfig.ChannelId = channel;
        else
            Log.Error("_identifierChannelMap not Contain " + Application.Identifier);
    }

    /// <summary>
    /// Prefixes are case-sensitive, the official list is not: "AppStore_X_China" gives AppStore and
    /// China, "OFFICIAL" gives Official and China, and "huawei" falls through to China for both.
    /// </summary>
    private static (Platform, ServerRegion) DistributionOf(string channel)
    {
        bool Begins(string prefix) => channel.StartsWith(prefix, StringComparison.Ordinal);

        if (Begins("Amazon_"))
            return (Platform.Amazon, ServerRegion.Global);
        if (Begins("AppStore_"))
        {
            bool inChina = channel.EndsWith("_China", StringComparison.Ordinal);
            return (Platform.AppStore, inChina ? ServerRegion.China : ServerRegion.Global);
        }

        if (Begins("GooglePlay_"))
            return (Platform.GooglePlay, ServerRegion.Global);
        if (OfficialChannels.Contains(channel, StringComparer.OrdinalIgnoreCase))
            return (Platform.Official, ServerRegion.China);
        // A local channel returns the current values, so the assignment in UpdateGameConfig
        // changes nothing.
        return Begins("Local_") ? (GameConfig.Platform, GameConfig.Region) : (Platform.China, ServerRegion.China);
    }
}
