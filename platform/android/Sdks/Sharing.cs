namespace Tresk.Engine.Phone;

/// <summary>Stands in for the application's share class.</summary>
[PhoneClass("com.treskapps.share.Utils", Recorded = true)]
internal static class Sharing
{
    public static void shareImgTo(Activity activity, string path, string? subject, string? message, string target) { }
    public static void shareTextTo(Activity activity, string? content, string target) { }
}
