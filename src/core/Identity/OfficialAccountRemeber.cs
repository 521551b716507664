using System.Text;
using Tresk.Engine;

namespace Tresk;

/// <summary>Remembers the official account's user name and, encrypted, its session token.</summary>
public static class OfficialAccountRemeber
{
    public const string SessionKey = "OfficialSessionToken";
    public const string UserNameKey = "OfficialUserName";

    /// <summary>Stores the token; an empty one leaves the earlier one in place.</summary>
    public static void RememberSession(string? session)
    {
        if (string.IsNullOrEmpty(session))
            return;

        Preferences.SetString(
            SessionKey, Convert.ToBase64String(SecureStorage.Protect(Encoding.UTF8.GetBytes(session))));
        Preferences.Save();
    }

    /// <summary>The remembered token; null when there is none, or, with a log entry, when it cannot be read.</summary>
    public static string? GetSession()
    {
        if (Preferences.GetString(SessionKey) is not { Length: > 0 } stored)
            return null;

        try
        {
            return Encoding.UTF8.GetString(SecureStorage.Unprotect(Convert.FromBase64String(stored)));
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return null;
        }
    }

    public static void RememberUserName(string userName)
    {
        Preferences.SetString(UserNameKey, userName);
        Preferences.Save();
    }

    public static string GetUserName() => Preferences.GetString(UserNameKey);

    /// <summary>
    /// Forgets the token but not the name; that becomes durable with the next save of the preferences.
    /// </summary>
    public static void Clear() => Preferences.DeleteKey(SessionKey);
}
