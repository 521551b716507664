using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Tresk.Engine;
using Tresk.GameFramework;

/// <summary>The game web server's address for each region, and the addresses of its pages.</summary>
public static class ServerConfig
{
    /// <summary>The social network's application id, put into invitations.</summary>
    public static string FBId = Deployment.Current.FBId;

    private static readonly Dictionary<ServerRegion, string?> _urls = new(new ServerRegionComparer())
    {
        [ServerRegion.China] = Deployment.Current.WebServerChina,
        [ServerRegion.Global] = Deployment.Current.WebServerGlobal,
    };

    public static string Url => GetUrl(GameConfig.Region) ?? throw new Exception("ServerConfig Url 未配置");

    public static string RateUrl => Page("redirect",
        ("type", "rate"),
        ("platform", GameConfig.Platform.ToString()),
        ("channelId", GameConfig.ChannelId),
        ("identifier", Application.Identifier));

    public static string? GetUrl(ServerRegion region) => _urls.GetValueOrDefault(region);

    public static string GetPromotionUrl(string? product) =>
        Page("Promotion", ("channelId", GameConfig.ChannelId), ("p", product));

    public static string GetInvitationUrl(string? code, string? inviter, string? shareType = "ZNQShare") => Page(
        "invitationpage",
        ("code", code),
        ("platform", GameConfig.Platform.ToString()),
        ("channelId", GameConfig.ChannelId),
        ("identifier", Application.Identifier),
        ("fbid", FBId),
        ("inviter", inviter),
        ("sharType", shareType));

    /// <summary>
    /// Takes one address for both regions, or a JSON object or a dictionary of addresses by region name. A JSON
    /// object's numbers and flags count as texts, and a null keeps the region's address.
    /// </summary>
    /// <exception cref="InvalidOperationException">
    /// A JSON object holds an object or an array; the members before it apply.
    /// </exception>
    /// <exception cref="InvalidCastException">
    /// Another dictionary holds a value that is not a text; the entries before it apply.
    /// </exception>
    public static void SetUrl(object? obj)
    {
        switch (obj)
        {
            case string url:
                _urls[ServerRegion.China] = _urls[ServerRegion.Global] = url;
                break;
            case JsonObject members:
                foreach (var (region, value) in members)
                    Announce(region, Plain(value));
                break;

            // The engine's JSON reader gives its objects in this form.
            case IDictionary<string, object?> members:
                foreach (var (region, value) in members)
                    Announce(region, value);
                break;
            case IDictionary entries:
                foreach (DictionaryEntry entry in entries)
                    Store((string)entry.Key, (string?)entry.Value);
                break;
            default:
                Log.Error("serverState.Url is not string or Dictionary");
                break;
        }
    }

    private static void Announce(string region, object? value) => Store(region, value switch
    {
        null => null,
        string text => text,
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        JsonNode node => throw NoAddress(region, node.ToJsonString()),
        _ => throw NoAddress(region, JsonTree.Write(value)),
    });

    /// <summary>A scalar node as its text, so that both kinds of JSON object meet one rule.</summary>
    /// <remarks>The cast keeps the text from turning back into a node.</remarks>
    private static object? Plain(JsonNode? node) => node is JsonValue scalar ? scalar.ToString() : (object?)node;

    private static InvalidOperationException NoAddress(string region, string json) =>
        new($"serverState.Url gives {region} {json}, which is not an address.");

    private static void Store(string region, string? url)
    {
        if (url is null)
        {
            Log.Warning($"serverState.Url names no address for {region}; it keeps the one it has.");
            return;
        }

        try
        {
            _urls[Enum.Parse<ServerRegion>(region)] = url;
        }
        catch (Exception error) when (error is ArgumentException or OverflowException)
        {
            Log.Exception(error);
        }
    }

    private static string Page(string name, params (string Key, string? Value)[] query)
    {
        string url = Url;
        int host = url.IndexOf("://", StringComparison.Ordinal);
        int path = url.IndexOf('/', host < 0 ? 0 : host + 3) is >= 0 and var slash ? slash : url.Length;
        var pairs = query.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value ?? "")}");
        return url[..path] + url[path..].Replace("index", name) + "?" + string.Join('&', pairs);
    }
}
