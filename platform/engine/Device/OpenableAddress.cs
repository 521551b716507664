namespace Tresk.Engine;

/// <summary>
/// The addresses that the application hands to the system to open: web pages, and on a phone its store. The system
/// would as readily run a program, mount a share or run a script, and addresses come from servers.
/// </summary>
internal static class OpenableAddress
{
    private static readonly string[] Pages = [Uri.UriSchemeHttps, Uri.UriSchemeHttp];

    /// <summary>The address as the system should be given it, or null when it is refused, with the reason.</summary>
    public static string? Accept(string url, RunningPlatform platform, out string refusal)
    {
        string[] schemes = [.. Pages, .. StoreSchemes(platform)];
        refusal = $"only {string.Join(", ", schemes)} addresses are opened";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !schemes.Contains(address.Scheme))
            return null;

        refusal = "it names no host";
        if (address.Host.Length == 0)
            return null;

        // A page is given in its checked, escaped form; a store's own form would gain a "/" before its query.
        return Pages.Contains(address.Scheme) ? address.AbsoluteUri : url.Trim();
    }

    private static string[] StoreSchemes(RunningPlatform platform) => platform switch
    {
        RunningPlatform.Android => ["market"],
        RunningPlatform.IPhone => ["itms-apps"],
        _ => [],
    };
}
