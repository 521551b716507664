using Tresk.Engine;

namespace Tresk;

/// <summary>Remembers how the player last logged in, and which users have bound their account.</summary>
public static class AccountLoginTypeMgr
{
    public const string Key = "AccountLoginType";

    private const string BoundPrefix = "Binded_";

    public static AccountLoginType GetLoginType() => (AccountLoginType)Preferences.GetInt(Key);

    public static void SetLoginType(AccountLoginType loginType)
    {
        Preferences.SetInt(Key, (int)loginType);
        Preferences.Save();
    }

    /// <summary>Forgets the login type; that becomes durable with the next save of the preferences.</summary>
    public static void Clear() => Preferences.DeleteKey(Key);

    public static void SetAccountBinded(string? userId)
    {
        Preferences.SetInt(BoundPrefix + userId, 1);
        Preferences.Save();
    }

    public static bool IsAccoutBinded(string? userId) => Preferences.GetInt(BoundPrefix + userId) != 0;
}
