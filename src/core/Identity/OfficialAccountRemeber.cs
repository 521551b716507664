using System.Security.Cryptography;
using System.Text;
using Tresk.Engine;

namespace Tresk;

/// <summary>Remembers the official account's user name and, encrypted, its session token.</summary>
public static class OfficialAccountRemeber
{
    public const string SessionKey = "OfficialSessionToken";
    public const string UserNameKey = "OfficialUserName";

    private static bool _earlierFormMoved;

    /// <summary>
    /// Stores the token; an empty one, or one that the key store cannot seal (which is logged), leaves the earlier
    /// one in place.
    /// </summary>
    public static void RememberSession(string? session)
    {
        if (string.IsNullOrEmpty(session))
            return;

        try
        {
            MoveEarlierForm();
            Preferences.SetString(
                SessionKey, Convert.ToBase64String(SecureStorage.Protect(Encoding.UTF8.GetBytes(session))));
            Preferences.Save();
        }
        catch (Exception error)
        {
            // The log sees the store's error only; the token itself is never written there.
            Log.Exception(error);
        }
    }

    /// <summary>The remembered token; null when there is none, or, with a log entry, when it cannot be read.</summary>
    public static string? GetSession()
    {
        try
        {
            MoveEarlierForm();
            if (Preferences.GetString(SessionKey) is not { Length: > 0 } stored)
                return null;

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

    /// <summary>
    /// Seals a token that earlier versions kept under a key beside the data again under the platform's key, once,
    /// and deletes that key.
    /// </summary>
    private static void MoveEarlierForm()
    {
        if (_earlierFormMoved || !SecureStorage.HasEarlierKey)
            return;

        _earlierFormMoved = true;
        if (Preferences.GetString(SessionKey) is { Length: > 0 } stored)
        {
            byte[]? token = null;
            try
            {
                token = SecureStorage.UnprotectEarlierForm(Convert.FromBase64String(stored));
            }
            catch (Exception unreadable) when (unreadable is FormatException or CryptographicException)
            {
                Log.Exception(unreadable);
            }

            // Without its key a token that cannot be read now never can be.
            if (token is null)
                Preferences.DeleteKey(SessionKey);
            else
                Preferences.SetString(SessionKey, Convert.ToBase64String(SecureStorage.Protect(token)));
            Preferences.Save();
        }

        SecureStorage.ForgetEarlierKey();
    }
}
