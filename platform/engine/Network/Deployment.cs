using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;

namespace Tresk.Engine;

/// <summary>
/// The addresses, keys and identifiers of one deployment; the settings file has a key for each property.
/// </summary>
/// <remarks>The default addresses lie under ".invalid", which never resolves.</remarks>
public sealed record Deployment
{
    /// <summary>The settings in force; set them before the first scene loads.</summary>
    public static Deployment Current { get; set; } = new();

    public string StateServer { get; init; } = "https://state.tresk.invalid/";

    /// <summary>The base address of the content packages, ending in "/".</summary>
    public string ContentServer { get; init; } = "https://content.tresk.invalid/";

    /// <summary>
    /// The ECDSA P-256 key that manifests must be signed with, as Base64 of its SubjectPublicKeyInfo.
    /// </summary>
    public string ContentPublicKey { get; init; } = "";

    public string AccountServer { get; init; } = "https://account.tresk.invalid";

    public string RealtimeServer { get; init; } = "";

    /// <summary>The remote console's server; empty keeps the console off.</summary>
    public string DebugUrl { get; init; } = "";

    public string WebServerChina { get; init; } = "https://china.tresk.invalid/plovix/index.php";

    public string WebServerGlobal { get; init; } = "https://global.tresk.invalid/plovix/index.php";

    /// <summary>The distribution channel, where a phone build would have it in its manifest.</summary>
    public string Channel { get; init; } = "";

    public string FBId { get; init; } = "";

    public string AdAppId { get; init; } = "";

    public string AdAppName { get; init; } = "";

    public string AdMediaId { get; init; } = "";

    /// <summary>Roots trusted besides the system's; in the file, a list of PEM files relative to it.</summary>
    public X509Certificate2Collection TrustedRoots { get; init; } = [];

    /// <exception cref="AssetException">The file cannot be read, or a key is unknown or has a bad value.</exception>
    public static Deployment Load(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), AssetSerializer.ReadOptions);
            string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            return new JsonField(document.RootElement).Members()
                .Aggregate(new Deployment(), (settings, member) => settings.With(member.Name, member.Field, folder));
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            throw new AssetException(path, error.Message, error);
        }
    }

    private static string Address(JsonField value, params string[] schemes) =>
        Uri.TryCreate(value.Text, UriKind.Absolute, out var address) && schemes.Contains(address.Scheme)
            ? value.Text
            : throw value.Error(
                $"\"{value.Text}\" is not an address that begins with {string.Join(" or ", schemes)}://");

    private static string PublicKey(JsonField value)
    {
        string text = value.Text;
        ValueReader.Blame(value, () =>
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(text), out _);
        });
        return text;
    }

    private static X509Certificate2Collection Roots(JsonField files, string folder)
    {
        X509Certificate2Collection roots = [];
        foreach (var file in files.Items())
        {
            string path = Path.Combine(folder, file.Text);
            int before = roots.Count;
            ValueReader.Blame(file, () => roots.ImportFromPemFile(path));
            if (roots.Count == before)
                throw file.Error($"{path} holds no certificate");
        }

        return roots;
    }

    private Deployment With(string key, JsonField value, string folder) => key switch
    {
        nameof(StateServer) => this with { StateServer = Address(value, "https") },
        nameof(ContentServer) => this with { ContentServer = Address(value, "https", "http").TrimEnd('/') + "/" },
        nameof(ContentPublicKey) => this with { ContentPublicKey = PublicKey(value) },
        nameof(AccountServer) => this with { AccountServer = Address(value, "https") },
        nameof(RealtimeServer) => this with { RealtimeServer = Address(value, "wss", "ws") },
        nameof(DebugUrl) => this with { DebugUrl = value.Text.Length == 0 ? "" : Address(value, "wss", "ws") },
        nameof(WebServerChina) => this with { WebServerChina = Address(value, "https", "http") },
        nameof(WebServerGlobal) => this with { WebServerGlobal = Address(value, "https", "http") },
        nameof(Channel) => this with { Channel = value.Text },
        nameof(FBId) => this with { FBId = value.Text },
        nameof(AdAppId) => this with { AdAppId = value.Text },
        nameof(AdAppName) => this with { AdAppName = value.Text },
        nameof(AdMediaId) => this with { AdMediaId = value.Text },
        nameof(TrustedRoots) => this with { TrustedRoots = Roots(value, folder) },
        _ => throw value.Error("there is no such setting"),
    };
}
