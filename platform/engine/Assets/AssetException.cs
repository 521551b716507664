namespace Tresk.Engine;

/// <summary>An asset file that cannot be used; the message names the file and, where there is one, the field.</summary>
public sealed class AssetException(string file, string problem, Exception? cause = null)
    : Exception($"{file}: {problem}", cause);
