namespace Tresk.Engine;

/// <summary>Picks the key store of the platform that the host runs as.</summary>
internal static class KeyStores
{
    public const string FileName = "secrets.key";

    /// <summary>The platform's store, or, with a warning, the user's own key file where there is none.</summary>
    public static IKeyStore For(HostProfile profile)
    {
        IKeyStore store = profile.Platform switch
        {
            RunningPlatform.Windows => new ProtectedSecrets(profile.Identifier),
            RunningPlatform.MacOS or RunningPlatform.IPhone => new KeychainKeys(profile.Identifier),
            RunningPlatform.Android => new PhoneKeyStore(profile.Identifier),
            _ => new SecretServiceKeys(profile.SessionBus, profile.Identifier),
        };
        if (store.WhyNotAvailable() is not { } reason)
            return store;

        var file = new KeyFile(Path.Combine(profile.ConfigFolder, FileName));
        Log.Warning($"{reason}: the key of the secrets is kept in {file.Path}, which only this user may read.");
        return file;
    }
}
