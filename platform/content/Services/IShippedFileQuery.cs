namespace Tresk.Content;

/// <summary>Says which files came with the application. Asked on the main thread.</summary>
public interface IShippedFileQuery
{
    /// <summary>Whether the file is in the package's <see cref="ContentManager.ShippedFolder"/>.</summary>
    bool QueryStreamingAssets(string packageName, string fileName);
}
