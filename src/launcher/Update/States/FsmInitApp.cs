/*
 * Prepares the default package and opens the update's chain of states. It ends without a
 * transition when initialisation fails or the step declines.
 */
using Tresk.Content;
using Tresk.Engine;

namespace Tresk;

/// <summary>Initialises the content package in the play mode it is entered with.</summary>
public class FsmInitApp : AssetUpdateStateNode
{
    private protected override async Task RunAsync(object? param)
    {
        Log.Message("FsmInitApp");
        ContentManager.Initialize();
        var playMode = (PlayMode)param!;
        // An existing default package is reused; otherwise a new one is created and registered as
        // the default in the same expression.
        var package = ResourcePackageUtils.DefaultPackage
            ?? (ContentManager.DefaultPackage = ContentManager.CreatePackage(ResourcePackageUtils.PackageName));
        var initialization = ResourcePackageUtils.GetInitializationOperation(package, playMode)
            ?? throw new ArgumentException($"A package cannot run in the mode {playMode}.", nameof(playMode));

        if (!await SucceedsAsync(initialization, expectedError: ""))
        {
            Log.Error(initialization.Error);
            // Quitting waits for the button, and the return keeps the later states from using a
            // package that is not initialised.
            NativeAlert.Show("错误", "资源初始化失败,关闭游戏,重新打开!", "关闭", Application.Quit);
            return;
        }

        Log.Message("当前资源版本:" + package.Version);
        if (await Step.PackageInitSuccess())
            GoTo<FsmCheckServerState>();
    }
}
