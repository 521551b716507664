namespace Tresk.Content;

/// <summary>A file on the content server, with its addresses taken down so that any thread can fetch it.</summary>
internal readonly record struct RemoteFile(string Name, string MainUrl, string FallbackUrl)
{
    public static RemoteFile Locate(IRemoteAddresses addresses, string name) =>
        new(name, addresses.GetRemoteMainURL(name), addresses.GetRemoteFallbackURL(name));

    /// <summary>Tries take turns between the two addresses, starting with the main one at 0.</summary>
    public string UrlFor(int attempt) => attempt % 2 == 0 ? MainUrl : FallbackUrl;

    public RemoteFile WithQuery(string query) => new(Name, Append(MainUrl, query), Append(FallbackUrl, query));

    private static string Append(string url, string query) => url + (url.Contains('?') ? '&' : '?') + query;
}
