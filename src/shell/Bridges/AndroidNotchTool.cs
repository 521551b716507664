using Tresk.Engine;

namespace Tresk;

public static class AndroidNotchTool
{
    // Taken once; a set-up that failed fails every later call alike.
    private static readonly Lazy<(BridgeObject Window, BridgeObject NotchToolsJavaObject)> Handles = new(() => (
        ClassBridge.CurrentActivity.CallObject("getWindow"),
        ClassBridge.Class("com.treskapps.notch.NotchTools").CallObject("getFullScreenTools")));

    /// <summary>Whether the screen has a display cut-out; false off Android.</summary>
    public static bool IsNotchScreen() =>
        Android.IsRunning && Handles.Value.NotchToolsJavaObject.Call<bool>("isNotchScreen", Handles.Value.Window);
}
