using Tresk.Engine;

namespace Tresk;

public static class TreskApplication
{
    /// <summary>Opens an address in the browser or the store; on iPhone it does nothing.</summary>
    public static void OpenURL(string? url)
    {
        if (string.IsNullOrEmpty(url))
            Log.Error("OpenURL failed: URL is null or empty.");
        else if (Application.Platform != RunningPlatform.IPhone)
            Application.OpenUrl(url);
    }

    public static void Quit()
    {
        Log.Message("Application is quitting.");
        Application.Quit();
    }
}
