namespace Tresk.Content;

/// <summary>
/// Where a package takes its files from. Only <see cref="Offline"/> and <see cref="Host"/> can be started.
/// </summary>
public enum PlayMode
{
    EditorSimulation = 0,

    /// <summary>The shipped files alone.</summary>
    Offline = 1,

    /// <summary>The shipped files, the cache and the content server.</summary>
    Host = 2,

    Web = 3,
}
