using Tresk.Engine;

namespace Tresk.App;

/// <summary>What the command line chooses; folders are full paths.</summary>
internal sealed record AppOptions(
    string DataFolder, string PackagedFolder, string? SettingsFile, Vector2Int Size, AppPlatform Platform)
{
    public string StateFolder => Path.Combine(DataFolder, "state");
}
