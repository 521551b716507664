/// <summary>Shares one instance among equal texts.</summary>
public static class UniqueString
{
    private static readonly Dictionary<string, string> MStrings = [];

    /// <summary>The shared instance, kept until <see cref="Clear"/> or, when not removable, for good.</summary>
    public static string? Intern(string? str, bool removable = true)
    {
        if (str is null)
            return null;
        if (IsInterned(str) is { } shared)
            return shared;
        if (!removable)
            return string.Intern(str);

        MStrings[str] = str;
        return str;
    }

    public static string? IsInterned(string? str) =>
        str is null ? null : string.IsInterned(str) ?? MStrings.GetValueOrDefault(str);

    public static void Clear() => MStrings.Clear();
}
