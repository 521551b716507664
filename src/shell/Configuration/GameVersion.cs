using Tresk.Engine;

namespace Tresk.GameFramework;

/// <summary>The version that a content package gives the game.</summary>
public class GameVersion : DataAsset
{
    [Stored] private string _version = "";

    public VersionNumber Version => new(_version);

    /// <summary>The text exactly as it is stored.</summary>
    public static implicit operator string(GameVersion version) => version._version;

    public static implicit operator VersionNumber(GameVersion version) => version.Version;
}
