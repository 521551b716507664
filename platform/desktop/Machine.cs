/*
 * Completes a host's profile with what this computer reports, through a copy, so the profile
 * passed in stays as it was. The locale falls back to the given one when the system names none
 * that is usable.
 */
using System.Runtime.InteropServices;
using System.Text;
using static SDL.SDL3;

namespace Tresk.Engine.Desktop;

/// <summary>The facts of the computer that the window is on.</summary>
internal static unsafe class Machine
{
    public static HostProfile Describe(HostProfile profile) => profile with
    {
        Locale = PreferredLocale() ?? profile.Locale,
        DeviceModel = $"{DesktopHost.NativePlatform} {RuntimeInformation.OSArchitecture}",
        DeviceName = Environment.MachineName,
        DeviceId = StableId(),
        OperatingSystem = RuntimeInformation.OSDescription,
    };

    private static string? PreferredLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        // The count is checked before the first entry is read, and both strings are copied to
        // managed memory before the list is freed.
        string? language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        string? country = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->country) : null;
        SDL_free(locales);
        if (language is null or "C" or "POSIX")
            return null;

        // Language "en" with country "US" gives "en-US".
        return country is null ? language : $"{language}-{country}";
    }

    /// <summary>A digest, so that the system's own identifier never leaves the machine.</summary>
    private static string StableId()
    {
        const string SystemIdFile = "/etc/machine-id";
        string systemId = File.Exists(SystemIdFile) ? File.ReadAllText(SystemIdFile) : "";
        byte[] facts = Encoding.UTF8.GetBytes($"Tresk {systemId} {Environment.MachineName} {Environment.UserName}");
        // The first 16 of the digest's 32 bytes give 32 hex digits. A changed machine or user name
        // gives another id.
        return Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(facts), 0, 16);
    }
}
