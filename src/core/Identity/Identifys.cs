using System.Text;
using Tresk.Engine;

/// <summary>Who the player, the device and the installation are.</summary>
public static class Identifys
{
    public const string DeviceIdKey = "DeviceId";
    public const string InstallIdKey = "InstallId";

    /// <summary>A device id that is never accepted.</summary>
    public const string SpecialMd5 = "cd9e459ea708a948d5c2f5a6ca8838cf";

    private const int LongestEditorId = 32;

    /// <summary>Supplies the device id in place of the platform; asked only while none is stored.</summary>
    public static Func<string?>? GetDeviceId;

    private static string? _deviceId;
    private static string? _installId;

    public static string? UserId { get; private set; }

    public static string? UserIdMd5 => string.IsNullOrEmpty(UserId) ? null : EncryptUtils.Md5(UserId);

    public static string? UserToken { get; private set; }

    /// <summary>The provider of the player's outside account.</summary>
    public static string? ThirdPart { get; private set; }

    public static string? ThirdPartAccountId { get; private set; }

    /// <summary>The same on every launch once stored; null when the only id is <see cref="SpecialMd5"/>.</summary>
    public static string? DeviceId => string.IsNullOrEmpty(_deviceId)
        ? _deviceId = Recall(DeviceIdKey) ?? CreateDeviceId()
        : _deviceId;

    /// <summary>32 random hexadecimal digits, made once for each installation.</summary>
    public static string InstallId => string.IsNullOrEmpty(_installId)
        ? _installId = Recall(InstallIdKey) ?? Remember(InstallIdKey, Guid.NewGuid().ToString("N"))
        : _installId;

    public static void SetUserToken(string? token, string? userId) => (UserToken, UserId) = (token, userId);

    public static void SetThirdPartAccountId(string? thirdPart, string? accountId) =>
        (ThirdPart, ThirdPartAccountId) = (thirdPart, accountId);

    /// <summary>Stores a device id exactly as it is given.</summary>
    public static void SetDeviceId(string deviceId) => _deviceId = Remember(DeviceIdKey, deviceId);

    public static string Base64Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    public static string Base64Decode(string base64EncodedData) =>
        Encoding.UTF8.GetString(Convert.FromBase64String(base64EncodedData));

    private static string? CreateDeviceId()
    {
        string? supplied = GetDeviceId?.Invoke();
        string id = (string.IsNullOrEmpty(supplied) ? DeviceInfo.DeviceId : supplied).Replace("-", "");
        if (Application.IsEditor && Application.Platform == RunningPlatform.Windows && id.Length > LongestEditorId)
            id = id[..LongestEditorId];

        return id.Equals(SpecialMd5, StringComparison.OrdinalIgnoreCase) ? null : Remember(DeviceIdKey, id);
    }

    private static string? Recall(string key) => Preferences.HasKey(key) ? Preferences.GetString(key) : null;

    private static string Remember(string key, string id)
    {
        Preferences.SetString(key, id);
        Preferences.Save();
        return id;
    }
}
