/*
 * Checks that SecureStorage on Android seals data with a key held in the phone's key store, using
 * two launches over one folder. The first launch seals a secret and looks the key up, and the
 * second has to open that secret with the key the first one left.
 */
using System.Security.Cryptography;

namespace Tresk.Shell.Tests;

public class PhoneKeyStoreTests
{
    [Fact]
    public void On_the_phone_the_key_stays_in_the_system_key_store_and_never_comes_out()
    {
        using var folder = new TempFolder();
        var options = new LaunchOptions { Folder = folder.Path, Platform = RunningPlatform.Android };
        string kept = folder["secret"];
        Launch.Run(options, app =>
        {
            SimulatedPhone.Attach();
            File.WriteAllBytes(kept, SecureStorage.Protect("token"u8));

            Assert.Equal("the phone's key store", SecureStorage.KeyStore);
            Assert.Empty(app.Logged(LogKind.Warning));
            var store = ClassBridge.Class("java.security.KeyStore").CallObject("getInstance", "AndroidKeyStore");
            var key = store.CallObject("getKey", Application.Identifier, null);
            // A null encoding means the key's bytes can't be read out through the store.
            Assert.Null(key.Call<byte[]>("getEncoded"));
        });
        string[] files = Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories);
        Assert.Equal([folder["data/misc/keystore/com.treskapps.tresk"], kept], files.Order());

        Launch.Run(options, _ =>
        {
            SimulatedPhone.Attach();
            byte[] sealedSecret = File.ReadAllBytes(kept);
            Assert.Equal("token"u8, SecureStorage.Unprotect(sealedSecret));
            // Flipping one bit of the last byte has to make opening fail, rather than give back
            // altered data.
            sealedSecret[^1] ^= 1;
            Assert.ThrowsAny<CryptographicException>(() => SecureStorage.Unprotect(sealedSecret));
        });
    }
}
