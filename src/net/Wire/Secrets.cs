namespace Tresk.Net;

/// <summary>Takes passwords, tokens, session values and signatures out of what is about to be logged.</summary>
internal static class Secrets
{
    private const string SignatureKey = "s";

    private static readonly string[] Words =
        ["password", "passwd", "pwd", "token", "session", "sign", "secret", "smscode"];

    /// <summary>The frame with the values of its secret members left out, at any depth.</summary>
    public static string Hide(string? frame)
    {
        if (frame is null || !MayHoldSecret(frame))
            return frame ?? "";

        // Without its structure there is no telling where the secret ends. Names are judged as decoded.
        return WireJson.ReadObject(frame) is { } tree
            ? WireJson.Write(Without(tree))
            : $"({frame.Length} characters withheld)";
    }

    /// <summary>The address without its user information and query, where credentials travel.</summary>
    public static string HideInAddress(string? url)
    {
        string address = (url ?? "").Split('?')[0];
        return Uri.TryCreate(address, UriKind.Absolute, out var parsed) && parsed.UserInfo != ""
            ? parsed.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped)
            : address;
    }

    /// <summary>
    /// False only for a text that cannot hold a secret once decoded: one without the words, the signature's name and
    /// the escapes that could spell them.
    /// </summary>
    private static bool MayHoldSecret(string text) =>
        HasSecretWord(text) || text.Contains($"\"{SignatureKey}\"") || text.Contains($"\"{SignatureKey}\\")
        || text.Contains("\\u", StringComparison.OrdinalIgnoreCase);

    private static bool HasSecretWord(string text) =>
        Words.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase));

    private static object? Without(object? value) => value switch
    {
        IDictionary<string, object?> members => members.ToDictionary(
            member => member.Key,
            member => member.Key == SignatureKey || HasSecretWord(member.Key) ? "" : Without(member.Value)),
        IList<object?> items => items.Select(Without).ToList(),
        string text when text.StartsWith('{') || text.StartsWith('[') => Hide(text),
        string text when text.Contains('=') && HasSecretWord(text) => "",
        _ => value,
    };
}
