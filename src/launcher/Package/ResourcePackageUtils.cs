using System.Globalization;
using Tresk.Content;
using Tresk.Engine;

namespace Tresk;

/// <summary>The launcher's settings for the content package.</summary>
public static class ResourcePackageUtils
{
    private const string UseCustomCdnForAssetUpdateKey = "UseCustomCdnForAssetUpdate";

    public static string PackageName = "DefaultPackage";

    /// <summary>The version that the update will use, once the state server or the update has chosen it.</summary>
    public static string? PackageVersion;

    /// <summary>The content server's base address; the state server may replace it.</summary>
    public static string AssetCDN = Deployment.Current.ContentServer;

    private static readonly RemoteServices RemoteServices = new();
    private static readonly DefaultDeliveryQueryServices DefaultDeliveryQueryServices = new();
    private static readonly GameQueryServices GameQueryServices = new();
    private static bool? _useCustomCdnForAssetUpdate;

    /// <summary>The package, or none before the update has created it.</summary>
    public static ContentPackage? DefaultPackage => ContentManager.FindPackage(PackageName);

    /// <summary>
    /// Makes the update ignore the content address and version that the state server gives. It is kept between
    /// launches.
    /// </summary>
    public static bool UseCustomCdnForAssetUpdate
    {
        get => _useCustomCdnForAssetUpdate ??= TreskPlayerPrefs.GetInt(UseCustomCdnForAssetUpdateKey, 0) != 0;
        set
        {
            if (_useCustomCdnForAssetUpdate == value)
                return;

            _useCustomCdnForAssetUpdate = value;
            TreskPlayerPrefs.SetInt(UseCustomCdnForAssetUpdateKey, value ? 1 : 0);
            TreskPlayerPrefs.Save();
        }
    }

    internal static ContentPackage RequiredPackage =>
        DefaultPackage ?? throw new InvalidOperationException($"The package \"{PackageName}\" has not been created yet.");

    /// <summary>Starts the package's initialisation; none for a play mode that cannot run here.</summary>
    public static ContentOperation? GetInitializationOperation(ContentPackage package, PlayMode playMode)
    {
        if (playMode == PlayMode.EditorSimulation && !Application.IsEditor)
        {
            Log.Warning("Editor simulation is usable only in the editor; host mode is used instead.");
            playMode = PlayMode.Host;
        }

        return playMode switch
        {
            PlayMode.Host => package.Initialize(
                new HostSetup(GameQueryServices, DefaultDeliveryQueryServices, RemoteServices, new GameDecryptionServices())
                {
                    IsNeededToStart = AssetUpdateStep.IsLoadedBeforeUpdate,
                }),
            PlayMode.Offline => package.Initialize(new OfflineSetup(new GameDecryptionServices())),
            _ => null,
        };
    }

    /// <summary>The moment that a version of the form YYYY-MM-DD-N names, N being minutes into the day.</summary>
    public static DateTime ConvertPackageVersionToDate(string packageVersion)
    {
        var numbers = packageVersion.Split('-').Take(4).Select(part => int.Parse(part, CultureInfo.InvariantCulture));
        return numbers.ToArray() is [var year, var month, var day, var minutes]
            ? new DateTime(year, month, day).AddMinutes(minutes)
            : throw new FormatException($"\"{packageVersion}\" is not a version of the form YYYY-MM-DD-N.");
    }

    public static string GetHumanReadableByteSize(float size) => ShownSize(size);

    internal static string ShownSize(double bytes) => bytes switch
    {
        > 1048576 => string.Format(CultureInfo.InvariantCulture, "{0:F2}MB", bytes / 1048576),
        > 1024 => string.Format(CultureInfo.InvariantCulture, "{0:F2}KB", bytes / 1024),
        _ => string.Format(CultureInfo.InvariantCulture, "{0:F0}B", bytes),
    };
}
