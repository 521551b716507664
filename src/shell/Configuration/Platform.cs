namespace Tresk.GameFramework;

/// <summary>The store through which a build is distributed.</summary>
public enum Platform
{
    Official,
    AppStore,
    GooglePlay,
    China,
    Amazon,
    Overseas,
}
