using Tresk.Engine;

namespace Tresk.NetSync;

/// <summary>Gives each of at most 255 user ids a unique, random code from 1 to 255.</summary>
public class ByteHashCodeMgr
{
    private readonly UserCodes _codes;

    public ByteHashCodeMgr() => _codes = new(FirstTry, code => (code + SharedRandom.Range(1, 10)) % 256);

    /// <exception cref="InvalidOperationException">The id is new and all codes are taken.</exception>
    public byte GetHashCode(string userId) => (byte)_codes.CodeOf(userId);

    /// <summary>A code that belongs to no user; every call takes another.</summary>
    public new byte GetHashCode() => GetHashCode(UserCodes.RandomId());

    private int FirstTry(string userId) => _codes.Count < byte.MaxValue
        ? SharedRandom.Range(1, 100)
        : throw new InvalidOperationException($"All {byte.MaxValue} codes are taken; there is none for \"{userId}\".");
}
