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

        // Without its structure there is no telling where the secret ends.
        if (WireJson.ReadObject(frame) is not { } tree)
            return $"({frame.Length} characters withheld)";

        // Names are judged as decoded: an escape can spell a secret's name that the text does not show.
        return HoldsSecret(tree) ? WireJson.Write(Without(tree)) : frame;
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

    private static bool IsSecretName(string name) => name == SignatureKey || HasSecretWord(name);

    private static bool IsNested(string text) => text.StartsWith('{') || text.StartsWith('[');

    private static bool IsSecretPair(string text) => text.Contains('=') && HasSecretWord(text);

    private static bool HoldsSecret(object? value) => value switch
    {
        IDictionary<string, object?> members =>
            members.Any(member => IsSecretName(member.Key) || HoldsSecret(member.Value)),
        IList<object?> items => items.Any(HoldsSecret),
        string text when IsNested(text) => !ReferenceEquals(Hide(text), text),
        string text => IsSecretPair(text),
        _ => false,
    };

    private static object? Without(object? value) => value switch
    {
        IDictionary<string, object?> members => members.ToDictionary(
            member => member.Key,
            member => IsSecretName(member.Key) ? "" : Without(member.Value)),
        IList<object?> items => items.Select(Without).ToList(),
        string text when IsNested(text) => Hide(text),
        string text when IsSecretPair(text) => "",
        _ => value,
    };
}
