namespace Tresk.Content;

/// <summary>Says where the content server has a file. Asked on the main thread.</summary>
public interface IRemoteAddresses
{
    string GetRemoteMainURL(string fileName);

    /// <summary>The address to try when the main one has failed.</summary>
    string GetRemoteFallbackURL(string fileName);
}
