namespace Tresk.GameFramework;

/// <summary>One distribution entry of the <see cref="GameConfig"/>.</summary>
[Serializable]
public class PlatformConfig(Platform platform)
{
    public string ChannelId = "Undefined";

    /// <summary>The internal version, which matches the server's data version.</summary>
    public string Version = "1.0.0";
    public Platform Platform = platform;
    public ServerRegion Region = ServerRegion.Global;

    // For the asset serializer.
    private PlatformConfig() : this(Platform.Official)
    {
    }

    public override string ToString() =>
        string.Format(
            "Platform : {0}, Channel : {1} ,ServerRegion : {2}, Version : {3}", Platform, ChannelId, Region, Version);
}
