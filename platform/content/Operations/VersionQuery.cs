namespace Tresk.Content;

/// <summary>The question for a package's newest version.</summary>
public sealed class VersionQuery : ContentOperation
{
    internal VersionQuery(PackageStore store, bool bypassCaches, TimeSpan timeout) =>
        Run(async () => Version = await store.GetNewestVersion(bypassCaches, timeout));

    /// <summary>The answer; empty until the query has succeeded.</summary>
    public string Version { get; private set; } = "";
}
