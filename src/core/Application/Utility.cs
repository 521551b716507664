using System.Collections;
using System.Reflection;
using Tresk.Engine;

namespace Common;

/// <summary>Small application-wide services.</summary>
public static partial class Utility
{
    public static bool InternetReachabe => Application.Network != NetworkReach.None;

    /// <summary>The running platform's name; in the editor, whatever the preference "EditorPlatform" holds.</summary>
    public static string? GetPlatformName() =>
        Application.IsEditor ? Preferences.GetString("EditorPlatform") : GetPlatform(Application.Platform);

    /// <summary>The platform's name; null for one that the game is not released on.</summary>
    public static string? GetPlatform(RunningPlatform platform) => platform switch
    {
        RunningPlatform.MacOS => "OSX",
        RunningPlatform.Windows => "Windows",
        RunningPlatform.IPhone => "iOS",
        RunningPlatform.Android => "Android",
        RunningPlatform.WebGL => "WebGL",
        _ => null,
    };

    /// <summary>One line of name and value for each fact about the device.</summary>
    public static string GetSystemInfo() => string.Concat(typeof(DeviceInfo)
        .GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Select(fact => $"{fact.Name,-50}\t{fact.GetValue(null),-50}\n"));

    /// <summary>
    /// A routine that changes the resolution while no camera draws; stopped halfway, it leaves them off.
    /// </summary>
    public static IEnumerator SetResolution(int width, int height, bool fullscreen)
    {
        yield return Yielders.EndOfFrame;

        // Asked for first, so that a size which is refused does not leave the screen dark.
        Display.SetResolution(width, height, fullscreen);
        Camera[] cameras = [.. Camera.All];
        foreach (var camera in cameras)
            camera.Enabled = false;
        yield return Yielders.EndOfFrame;

        foreach (var camera in cameras)
            camera.Enabled = true;
    }

    /// <summary>Deletes the downloaded content, every preference and the persistent folder.</summary>
    public static void ResetAllData()
    {
        if (Directory.Exists(Application.ContentCacheFolder))
            Directory.Delete(Application.ContentCacheFolder, recursive: true);
        Preferences.DeleteAll();

        try
        {
            Directory.Delete(Application.PersistentFolder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A missing folder or a locked file must not stop the launch that asked for the wipe.
        }
    }
}
