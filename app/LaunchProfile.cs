using System.Runtime;
using System.Security.Cryptography;
using Tresk.Engine;

namespace Tresk.App;

/// <summary>
/// The runtime's record of the methods that a launch compiles, which the next launch compiles ahead of need on
/// another core.
/// </summary>
/// <remarks>
/// <para>
/// The record ends, and is written, once the game has taken over from the loading page and drawn its first frame.
/// Left running, it would hold whatever the whole session compiled, for the next start to compile again, and it
/// would be written only at a clean exit, which a killed or crashed app never has. The runtime plays and records one
/// file, which it rewrites in place; so it is given a copy of the kept record, and the copy replaces the kept one only
/// once it is whole. An app killed while the runtime writes loses only the copy.
/// </para>
/// <para>
/// A record is kept from the first launch of each build that downloads nothing, while it is whole. Records made by
/// launches that played the one before drifted apart: starts of the same code in data folders of their own came to
/// differ by a sixth in time for as long as each folder lived, where starts that all played one record kept within a
/// few milliseconds. Every launch still records, as the runtime has no way to play without recording: ending the record
/// early stops its player too. A stamp beside the kept record names the build that made it and its digest. A launch
/// that downloads removes the stamp, as the game's code may have changed, and keeps no record of its own, since it runs
/// code that a warm start never needs.
/// </para>
/// </remarks>
internal static class LaunchProfile
{
    private const string KeptName = "launch.profile";
    private const string RecordingName = "launch.profile.recording";
    private const string StampName = "launch.profile.stamp";

    private static string _folder = "";
    private static string _build = "";
    private static volatile bool _recording;

    private static string KeptPath => Path.Combine(_folder, KeptName);

    private static string RecordingPath => Path.Combine(_folder, RecordingName);

    private static string StampPath => Path.Combine(_folder, StampName);

    public static void Start(string stateFolder)
    {
        _folder = Directory.CreateDirectory(stateFolder).FullName;
        if (!TryCopyKept())
            return;

        ProfileOptimization.SetProfileRoot(_folder);
        ProfileOptimization.StartProfile(RecordingName);
        _recording = true;
    }

    /// <summary>
    /// Ends the record after the frame in which the game has taken over from the loading page, and keeps it unless the
    /// kept one is this build's own and whole.
    /// </summary>
    public static void EndWhenTheGameShows(string build)
    {
        _build = build;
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

    private static bool IsCurrent()
    {
        try
        {
            return File.Exists(StampPath) && File.ReadAllText(StampPath) == StampOf(File.ReadAllBytes(KeptPath));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string StampOf(byte[] record) => $"{_build} {Convert.ToHexStringLower(SHA256.HashData(record))}";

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
        bool recorded = _recording;
        if (recorded)
        {
            // Written before the call returns; on a single core the runtime records nothing at all.
            ProfileOptimization.StartProfile(null);
            _recording = false;
        }

        try
        {
            if (AssetUpdateStep.DownloadsThisLaunch)
            {
                TryDelete(StampPath);
                TryDelete(RecordingPath);
            }
            else if (recorded && IsCurrent())
            {
                TryDelete(RecordingPath);
            }
            else if (recorded && File.Exists(RecordingPath))
            {
                // The stamp follows the record, so that one killed between the two is made again.
                File.Move(RecordingPath, KeptPath, overwrite: true);
                File.WriteAllText(StampPath, StampOf(File.ReadAllBytes(KeptPath)));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The launch's record is not kept for the next one: {error.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The launch's record is not kept for the next one: {error.Message}");
        }
    }
}
