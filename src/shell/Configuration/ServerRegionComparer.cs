/*
 * Lets ServerConfig's address dictionary compare regions by value and hash them by number.
 */
namespace Tresk.GameFramework;

public readonly struct ServerRegionComparer : IEqualityComparer<ServerRegion>
{
    public bool Equals(ServerRegion x, ServerRegion y) => x == y;

    public int GetHashCode(ServerRegion x) => (int)x;
}
