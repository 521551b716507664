using System.Runtime;
using Tresk.Engine;
using Tresk.Engine.UI;

namespace Tresk.App;

/// <summary>Lets other cores do, while the window opens, what the launch would otherwise wait for later.</summary>
/// <remarks>Nothing here touches the network: the user may not have accepted the agreement yet.</remarks>
internal static class WarmUp
{
    public static void Begin(string stateFolder)
    {
        // The runtime notes the methods that a launch has to compile, and next time compiles them ahead of need.
        ProfileOptimization.SetProfileRoot(Directory.CreateDirectory(stateFolder).FullName);
        ProfileOptimization.StartProfile("launch.profile");

        InBackground(Font.WarmUp);
        InBackground(Http.WarmUp);
    }

    private static void InBackground(Action work) => new Thread(() => Guard.Run(work)) { IsBackground = true }.Start();
}
