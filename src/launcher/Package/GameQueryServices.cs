using Tresk.Content;

namespace Tresk;

public class GameQueryServices : IShippedFileQuery
{
    public bool QueryStreamingAssets(string packageName, string fileName) =>
        File.Exists(Path.Combine(ContentManager.ShippedFolder(packageName), fileName));
}
