using Tresk.Engine;

namespace Tresk;

/// <summary>The package versions after which the application must be restarted.</summary>
public class RestartVersionData : DataAsset
{
    public List<string> Versions = [];

    /// <summary>
    /// True when a listed version is later than the old one or is the new one. Versions that are no dates match by
    /// their text only.
    /// </summary>
    public bool NeedRestart(string oldVersion, string newVersion) => Versions.Any(version => version == newVersion
        || (DateOf(version) is { } listed && (listed > DateOf(oldVersion) || listed == DateOf(newVersion))));

    private static DateTime? DateOf(string? version)
    {
        try
        {
            return ResourcePackageUtils.ConvertPackageVersionToDate(version ?? "");
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }
}
