using System.Text.Json;
using Tresk.Engine;
using Members = System.Collections.Generic.Dictionary<string, object?>;

namespace Tresk;

/// <summary>The state server's reply; what it does not mention is null.</summary>
public class ServerStateObj
{
    /// <summary>For each server a flag, or a maintenance window with "st" and perhaps "et".</summary>
    public Members? ServerState { get; set; }

    /// <summary>The web server's address, or an object of addresses by region.</summary>
    public object? Url { get; set; }

    public VersionState? VersionState { get; set; }

    public string? AssetCDN { get; set; }

    public string? AssetVersion { get; set; }

    /// <summary>Reads a reply, matching its keys in any letter case.</summary>
    /// <exception cref="JsonException">It is no JSON object, or a member is of the wrong kind.</exception>
    internal static ServerStateObj Parse(string json)
    {
        var reply = JsonTree.ParseObject(json);
        return new()
        {
            ServerState = Read<Members>(reply, "state"),
            Url = Read<object>(reply, "url"),
            VersionState = Read<Members>(reply, "versionState") is not { } upgrade ? null : new()
            {
                Upgrade = Read<bool>(upgrade, "Upgrade"),
                Mandatory = Read<bool>(upgrade, "Mandatory"),
                Url = Read<string>(upgrade, "Url"),
            },
            AssetCDN = Read<string>(reply, "assetCDN"),
            AssetVersion = Read<string>(reply, "assetVersion"),
        };
    }

    private static T? Read<T>(Members members, string key)
    {
        if (!members.TryGetValue(key, out object? value))
            value = members.FirstOrDefault(member => member.Key.Equals(key, StringComparison.OrdinalIgnoreCase)).Value;

        return value switch
        {
            null => default,
            T expected => expected,
            _ => throw new JsonException(
                $"The state server's \"{key}\" cannot be {Log.Excerpt(JsonTree.Write(value))}."),
        };
    }
}
