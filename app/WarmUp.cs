using SqliteORM;
using Tresk.Engine;
using Tresk.Engine.UI;

namespace Tresk.App;

/// <summary>Lets other cores do, while the window opens, what the launch would otherwise wait for later.</summary>
/// <remarks>Nothing here touches the network: the user may not have accepted the agreement yet.</remarks>
internal static class WarmUp
{
    public static void Begin(string stateFolder, string resourcesFolder)
    {
        // The system's roots first: the state answer waits for them, and they take the longest.
        InBackground(Http.WarmUp);
        InBackground(Http.WarmUpClient);
        InBackground(Font.WarmUp);
        InBackground(() => PrepareAssets(resourcesFolder));
        InBackground(SqliteHelper.WarmUp);

        LaunchProfile.Start(stateFolder);

        // The thread pool's first use costs the thread that makes it some 6 ms; this one pays it, not the main one.
        ThreadPool.UnsafeQueueUserWorkItem(static _ => { }, null);
    }

    /// <summary>
    /// Looks up the types that the first scene and the assets beside it name: reflecting on them the first time takes
    /// the main thread longer than reading the files.
    /// </summary>
    private static void PrepareAssets(string resourcesFolder)
    {
        foreach (var assembly in Framework.Assemblies)
            TypeCatalog.Register(assembly);

        if (!Directory.Exists(resourcesFolder))
            return;

        foreach (string path in Directory.EnumerateFiles(resourcesFolder, "*.json"))
        {
            try
            {
                AssetSerializer.Prepare(new AssetFile(Path.GetFileName(path), File.ReadAllBytes(path)));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The main thread's load of the same file tells what is wrong with it.
            }
        }
    }

    private static void InBackground(Action work) => new Thread(() => Guard.Run(work)) { IsBackground = true }.Start();
}
