using Tresk.Engine;

namespace Tresk;

/// <summary>A list of the files that ship with the application, for build tools.</summary>
public class BuiltinFileManifest : DataAsset
{
    public List<string> BuiltinFiles = [];
}
