using Tresk.Engine;

namespace Tresk.NetSync;

/// <summary>Gives each user id a unique 32-bit code: its hash, unless that is 0 or taken.</summary>
public class HashCodeMgr
{
    private readonly UserCodes _codes = new(Hash, code => code + SharedRandom.Range(1, 10_000));

    public int GetHashCode(string userId) => _codes.CodeOf(userId);

    /// <summary>A code that belongs to no user; every call takes another.</summary>
    public new int GetHashCode() => GetHashCode(UserCodes.RandomId());

    // The runtime's own hash differs between processes, and peers must agree.
    private static int Hash(string text)
    {
        Span<int> lanes = [5381, 5381];
        for (int i = 0; i < text.Length && text[i] != 0; i++)
            lanes[i % 2] = (lanes[i % 2] * 33) ^ text[i];
        return lanes[0] + lanes[1] * 1566083941;
    }
}
