using System.Runtime;
using Tresk.Engine;

namespace Tresk.App;

/// <summary>
/// The runtime's record of the methods that a launch compiles, which the next launch compiles ahead of need on
/// another core.
/// </summary>
/// <remarks>
/// The record ends, and is written, once the game has taken over from the loading page and drawn its first frame.
/// Left running, it would hold whatever the whole session compiled, for the next start to compile again, and it
/// would be written only at a clean exit, which a killed or crashed app never has. The runtime plays and records one
/// file, which it rewrites in place; so it is given a copy of the kept record, and the copy replaces the kept one only
/// once it is whole. An app killed while the runtime writes loses only the copy. A launch that downloads keeps the
/// record it was given.
/// </remarks>
internal static class LaunchProfile
{
    private const string KeptName = "launch.profile";
    private const string RecordingName = "launch.profile.recording";

    private static string _folder = "";
    private static bool _recording;

    private static string KeptPath => Path.Combine(_folder, KeptName);

    private static string RecordingPath => Path.Combine(_folder, RecordingName);

    public static void Start(string stateFolder)
    {
        _folder = Directory.CreateDirectory(stateFolder).FullName;
        if (!TryCopyKept())
            return;

        ProfileOptimization.SetProfileRoot(_folder);
        ProfileOptimization.StartProfile(RecordingName);
        _recording = true;
    }

    /// <summary>Ends the record after the frame in which the game has taken over from the loading page.</summary>
    public static void EndWhenTheGameShows()
    {
        if (_recording)
            AssetUpdateStep.GameShown += OnGameShown;
    }

    /// <summary>Gives the runtime a copy of the kept record, or nothing to play when none is kept.</summary>
    private static bool TryCopyKept()
    {
        try
        {
            if (File.Exists(KeptPath))
                File.Copy(KeptPath, RecordingPath, overwrite: true);
            else
                File.Delete(RecordingPath);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A launch without the record is only slower; one that played a stale or damaged copy might be too.
            Log.Warning($"The launch is not recorded for the next one: {error.Message}");
            return false;
        }
    }

    private static void OnGameShown()
    {
        AssetUpdateStep.GameShown -= OnGameShown;

        // Listened for after the overlay's canvases, which listen from the engine's start: the handler runs once the
        // first frame without the page has drawn all it shows, before what the game starts at the end of that frame,
        // which the next launch would otherwise load and compile ahead of the game's first screen.
        Rendering.OverlayDrawing += OnGameDrawn;
    }

    private static void OnGameDrawn()
    {
        Rendering.OverlayDrawing -= OnGameDrawn;

        // Writing the record takes the runtime some 10 ms, which the game's next frame need not wait for.
        Task.Run(EndAndKeep);
    }

    private static void EndAndKeep()
    {
        // Without a name the runtime stops recording and writes what it has, before it returns; on a single core it
        // records nothing at all.
        ProfileOptimization.StartProfile(null);
        if (!File.Exists(RecordingPath))
            return;

        // A launch that downloads runs code that a warm start never needs. Its record would have the next launch load
        // and compile that code ahead, and record it again, since the runtime records every assembly that is loaded
        // while it records, whoever loads it; so the kept record stays as it was.
        try
        {
            if (AssetUpdateStep.DownloadsThisLaunch)
                File.Delete(RecordingPath);
            else
                File.Move(RecordingPath, KeptPath, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The launch's record is not kept for the next one: {error.Message}");
        }
    }
}
