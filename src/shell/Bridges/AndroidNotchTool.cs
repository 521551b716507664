using Tresk.Engine;

namespace Tresk;

public static class AndroidNotchTool
{
    private static BridgeObject Window => field ??= ClassBridge.CurrentActivity.CallObject("getWindow");

    private static BridgeObject NotchToolsJavaObject =>
        field ??= ClassBridge.Class("com.treskapps.notch.NotchTools").CallObject("getFullScreenTools");

    /// <summary>Whether the screen has a display cut-out; false off Android.</summary>
    public static bool IsNotchScreen() => Android.IsRunning && NotchToolsJavaObject.Call<bool>("isNotchScreen", Window);
}
