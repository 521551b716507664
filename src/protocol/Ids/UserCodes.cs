namespace Tresk.NetSync;

/// <summary>Gives each user id a code of its own that is never 0.</summary>
internal sealed class UserCodes(Func<string, int> first, Func<int, int> next)
{
    private readonly Dictionary<string, int> _userIdHashCode = [];
    private readonly HashSet<int> _taken = [0];

    public static string RandomId() => Guid.NewGuid().ToString("N");

    public int Count => _userIdHashCode.Count;

    public int CodeOf(string userId)
    {
        if (_userIdHashCode.TryGetValue(userId, out int code))
            return code;

        code = first(userId);
        while (!_taken.Add(code))
            code = next(code);
        return _userIdHashCode[userId] = code;
    }
}
