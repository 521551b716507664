/*
 * Picks the folder rules in UserFolders, where values other than Windows and MacOS take the XDG
 * branch.
 */
namespace Tresk.Engine;

public enum RunningPlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IPhone,
    WebGL,
}
