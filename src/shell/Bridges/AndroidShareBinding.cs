using Tresk.Engine;

namespace Tresk;

/// <summary>Calls the application's Android share class; failures are logged, never raised.</summary>
public static class AndroidShareBinding
{
    private static OptionalHandle ShareUtilsClass =>
        field ??= new(() => ClassBridge.Class("com.treskapps.share.Utils"));

    private static OptionalHandle Activity => field ??= new(() => ClassBridge.CurrentActivity);

    public static void ShareImgTo(string imgPath, string shareSubject, string shareMessage) =>
        Share("shareImgTo", imgPath, shareSubject, shareMessage);

    /// <summary>Shares the content alone; the address is not passed on.</summary>
    public static void ShareTextTo(string content, string? url) => Share("shareTextTo", content);

    private static void Share(string method, params string[] texts)
    {
        if (Android.IsRunning)
            Guard.Run(() => ShareUtilsClass.Value.Call(method, [Activity.Value, .. texts, ""]));
    }
}
