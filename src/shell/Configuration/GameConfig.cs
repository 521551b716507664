using Tresk.Engine;

namespace Tresk.GameFramework;

/// <summary>Which distribution of the game this installation is. Writes last until the process ends.</summary>
public class GameConfig : DataAsset
{
    /// <summary>
    /// The preference that overrides the channel, and the manifest meta-data entry that names it on Android.
    /// </summary>
    public const string ChannelIdKey = "Tresk.Channel";

    private static bool _loaded;
    private static GameConfig? _inst;

    [Stored] private Platform _currentPlatform = Platform.Official;
    [Stored]
    private List<PlatformConfig> _platformConfigs =
        [.. Enum.GetValues<Platform>().Select(platform => new PlatformConfig(platform))];
    [Stored] private string _symbol = "";

    public static string GameSymbol => Loaded._symbol;

    public static Platform Platform
    {
        get => Loaded.CurrentConfig.Platform;
        set => Loaded.CurrentConfig.Platform = value;
    }

    public static ServerRegion Region
    {
        get => Loaded.CurrentConfig.Region;
        set => Loaded.CurrentConfig.Region = value;
    }

    /// <summary>The distribution channel; the editor reads it from the preferences alone.</summary>
    public static string ChannelId
    {
        get => Application.IsEditor ? TreskPlayerPrefs.GetString(ChannelIdKey) : Loaded.CurrentConfig.ChannelId;
        set => Loaded.CurrentConfig.ChannelId = value;
    }

    public static string Version
    {
        get => Loaded.CurrentConfig.Version;
        set => Loaded.CurrentConfig.Version = value;
    }

    public PlatformConfig CurrentConfig
    {
        get => _platformConfigs[(int)_currentPlatform];
        set => _platformConfigs[(int)_currentPlatform] = value;
    }

    private static GameConfig Loaded
    {
        get
        {
            if (!_loaded)
            {
                _loaded = true;
                _inst = BuiltinResources.Load<GameConfig>("GameConfig");
            }

            return _inst
                ?? throw new InvalidOperationException("The built-in resource \"GameConfig\" could not be loaded.");
        }
    }

    /// <summary>
    /// Takes the channel from the preferences or else the Android manifest; false when neither names one.
    /// </summary>
    public static bool SetupChannelId()
    {
        if (TreskPlayerPrefs.HasKey(ChannelIdKey))
        {
            ChannelId = TreskPlayerPrefs.GetString(ChannelIdKey);
            return true;
        }

        string? fromManifest = Application.Platform == RunningPlatform.Android
            ? Android.GetMetaData(ChannelIdKey)
            : null;
        if (string.IsNullOrWhiteSpace(fromManifest))
            return false;

        ChannelId = fromManifest;
        return true;
    }

    public static void PrintInfo()
    {
        Log.Message("identifier:" + Application.Identifier);
        Log.Message(string.Format("GameConfig Platform:{0},ChannelId:{1},Version:{2}", Platform, ChannelId, Version));
    }
}
