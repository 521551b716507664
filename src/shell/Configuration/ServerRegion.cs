/*
 * Keys the addresses in ServerConfig, which parses these names from text, so renaming one breaks
 * that match.
 */
namespace Tresk.GameFramework;

public enum ServerRegion
{
    Global,
    China,
}
