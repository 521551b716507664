using System.Security.Cryptography;
using System.Text;
using Tmds.DBus.Protocol;

namespace Tresk.Engine;

/// <summary>The key as an item of the user's keyring, which the session bus offers on Linux.</summary>
internal sealed class SecretServiceKeys(string busAddress, string application) : HeldKeyStore
{
    // A bus that answers nothing must not hang the game.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>What the item carries, so that the application finds it again.</summary>
    public IReadOnlyDictionary<string, string> Attributes { get; } =
        new Dictionary<string, string> { ["application"] = application, ["kind"] = "secrets-key" };

    /// <summary>Null when the bus offers a keyring with an open default collection, else why not.</summary>
    public override string? WhyNotAvailable()
    {
        if (busAddress.Length == 0)
            return "There is no session bus";

        try
        {
            return Talk(async keyring =>
            {
                if (await keyring.DefaultCollectionAsync() is not { } collection)
                    return "The keyring has no default collection";

                // One that would ask for its password now would ask at every launch; this is no place to ask.
                await keyring.UnlockAsync([collection]);
                return null;
            });
        }
        catch (CryptographicException failure)
        {
            return failure.Message;
        }
    }

    public override string ToString() => $"the keyring on {busAddress}";

    protected override byte[]? Find() => Talk(async keyring =>
    {
        var items = await keyring.SearchAsync(Attributes);
        if (items.Length == 0)
            return null;

        byte[] text = await keyring.SecretAsync(items[0]);
        return DecodeKey(text) ?? throw new CryptographicException(
            $"The keyring's item {items[0]} holds no key of {KeySize} bytes in Base64.");
    });

    protected override void Keep(byte[] key) => Talk(async keyring =>
    {
        var collection = await keyring.DefaultCollectionAsync()
            ?? throw new InvalidOperationException("The keyring has no default collection.");
        await keyring.UnlockAsync([collection]);
        byte[] text = Encoding.ASCII.GetBytes(Convert.ToBase64String(key));
        await keyring.CreateItemAsync(collection, $"Key of the secrets of {application}", Attributes, text);
        return true;
    });

    private static byte[]? DecodeKey(byte[] text)
    {
        byte[] key = new byte[KeySize];
        return Convert.TryFromBase64String(Encoding.ASCII.GetString(text), key, out int length) && length == KeySize
            ? key
            : null;
    }

    // Away from the main thread, whose context the bus's replies must not wait for.
    private T Talk<T>(Func<SecretService, Task<T>> talk)
    {
        try
        {
            return Task.Run(async () =>
            {
                using var keyring = await SecretService.OpenAsync(busAddress);
                return await talk(keyring);
            }).WaitAsync(Patience).GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is DBusExceptionBase or InvalidOperationException or TimeoutException)
        {
            throw new CryptographicException($"{this} failed: {failure.Message}", failure);
        }
    }
}
