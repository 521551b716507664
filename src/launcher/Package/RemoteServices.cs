using Tresk.Content;

namespace Tresk;

/// <summary>Finds the package's files under <see cref="ResourcePackageUtils.AssetCDN"/>.</summary>
public class RemoteServices : IRemoteAddresses
{
    public string GetRemoteMainURL(string fileName) => CombineUriToString(ResourcePackageUtils.AssetCDN, fileName);

    public string GetRemoteFallbackURL(string fileName) => GetRemoteMainURL(fileName);

    private static string CombineUriToString(string baseUri, string relativeOrAbsoluteUri) =>
        new Uri(new Uri(baseUri), relativeOrAbsoluteUri).AbsoluteUri;
}
