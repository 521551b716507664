/*
 * Talks to the desktop's Secret Service over D-Bus, with each request going through Call, which
 * pairs a writer of arguments with a reader of the reply. OpenAsync is the way in: it connects and
 * obtains the session path that reading and storing secrets must send along. Where the keyring
 * answers with a prompt, the methods throw instead of showing it. The caller owns the instance,
 * and disposing it closes the connection.
 */
using Tmds.DBus.Protocol;

namespace Tresk.Engine;

/// <summary>The calls of the session's keyring on one connection to the bus, in the plain transfer form.</summary>
internal sealed class SecretService : IDisposable
{
    private const string Destination = "org.freedesktop.secrets";
    private const string Names = "org.freedesktop.Secret.";
    private static readonly ObjectPath ServicePath = "/org/freedesktop/secrets";
    /// <summary>
    /// The protocol's way of saying "no object": no default collection, or no prompt needed.
    /// </summary>
    private static readonly ObjectPath None = "/";

    private readonly DBusConnection _bus;
    private ObjectPath _session = None;

    private SecretService(string address) => _bus = new(address);

    /// <summary>
    /// The writer is passed by reference because it is a struct: what a copy wrote would not
    /// advance the one that Call turns into a message.
    /// </summary>
    private delegate void Arguments(ref MessageWriter writer);

    /// <summary>Connects and opens a session of the keyring.</summary>
    public static async Task<SecretService> OpenAsync(string address)
    {
        var service = new SecretService(address);
        try
        {
            await service._bus.ConnectAsync();
            service._session = await service.Call(
                ServicePath, "Service", "OpenSession", "sv", Plain, (message, _) =>
                {
                    var reply = message.GetBodyReader();
                    // The first value belongs to the key exchange, which the plain form does
                    // without; it is read only to reach the session path behind it.
                    reply.ReadVariantValue();
                    return reply.ReadObjectPath();
                });
            return service;
        }
        catch
        {
            // The caller gets no instance when opening fails, so the connection has to be closed
            // here.
            service.Dispose();
            throw;
        }
    }

    /// <summary>The collection that new items go to; none when the keyring has no default.</summary>
    public async Task<ObjectPath?> DefaultCollectionAsync()
    {
        var collection = await Call(ServicePath, "Service", "ReadAlias", "s", Text("default"), ReadPath);
        return collection == None ? (ObjectPath?)null : collection;
    }

    /// <summary>The items that carry all of these attributes, unlocked; a locked one is unlocked first.</summary>
    /// <exception cref="InvalidOperationException">The keyring wants its password.</exception>
    public async Task<ObjectPath[]> SearchAsync(IReadOnlyDictionary<string, string> attributes)
    {
        var (unlocked, locked) = await Call(
            ServicePath, "Service", "SearchItems", "a{ss}", Attributes(attributes), (message, _) =>
            {
                var reply = message.GetBodyReader();
                // Both arrays have the same type, so only their order tells them apart: unlocked
                // first, then locked.
                return (reply.ReadArrayOfObjectPath(), reply.ReadArrayOfObjectPath());
            });
        // With two items unlocked and one locked, this makes one more call and gives three paths,
        // the unlocked ones first. With none locked there is no second call.
        return locked.Length == 0 ? unlocked : [.. unlocked, .. await UnlockAsync(locked)];
    }

    /// <exception cref="InvalidOperationException">The keyring wants its password.</exception>
    public async Task<ObjectPath[]> UnlockAsync(ObjectPath[] objects)
    {
        var (unlocked, prompt) = await Call(
            ServicePath, "Service", "Unlock", "ao", (ref writer) => writer.WriteArray(objects), (message, _) =>
            {
                var reply = message.GetBodyReader();
                return (reply.ReadArrayOfObjectPath(), reply.ReadObjectPath());
            });
        // A prompt path means that something still waits for the user, so the list is dropped,
        // even if some objects were unlocked.
        return prompt == None
            ? unlocked
            : throw new InvalidOperationException("The keyring is locked and asks for its password.");
    }

    /// <summary>
    /// Gives the secret's bytes as stored. The item must be unlocked, as those from SearchAsync
    /// are.
    /// </summary>
    public Task<byte[]> SecretAsync(ObjectPath item) =>
        Call(item, "Item", "GetSecret", "o", (ref writer) => writer.WriteObjectPath(_session), (message, _) =>
        {
            var reply = message.GetBodyReader();
            // The secret is a structure of session, parameters, value and content type. Structures
            // start at a multiple of 8 bytes; the first two fields are read past and the last is
            // left unread.
            reply.AlignStruct();
            reply.ReadObjectPath();
            reply.ReadArrayOfByte();
            return reply.ReadArrayOfByte();
        });

    /// <summary>Stores a text under a label and attributes, in place of an item with the same attributes.</summary>
    public Task CreateItemAsync(
        ObjectPath collection, string label, IReadOnlyDictionary<string, string> attributes, byte[] text)
    {
        // Writes the three arguments in the order of the signature given below: properties, the
        // secret's structure, then the replace flag. A change to either must be made in both.
        void Write(ref MessageWriter writer)
        {
            var properties = writer.WriteDictionaryStart();
            writer.WriteDictionaryEntryStart();
            writer.WriteString(Names + "Item.Label");
            writer.WriteVariantString(label);
            writer.WriteDictionaryEntryStart();
            writer.WriteString(Names + "Item.Attributes");
            writer.WriteVariant(new Dict<string, string>(attributes.ToDictionary()).AsVariantValue());
            writer.WriteDictionaryEnd(properties);

            writer.WriteStructureStart();
            writer.WriteObjectPath(_session);
            // The parameters of the encryption, of which the plain form has none.
            writer.WriteArray(Array.Empty<byte>());
            writer.WriteArray(text);
            writer.WriteString("text/plain");
            // Replaces an item with equal attributes; with false, each store would add another one
            // and a search would find several.
            writer.WriteBool(true);
        }

        return Call(collection, "Collection", "CreateItem", "a{sv}(oayays)b", Write, (message, _) =>
        {
            var reply = message.GetBodyReader();
            reply.ReadObjectPath();
            // The reply holds the item, then a prompt. A prompt means nothing is stored yet, so it
            // counts as failure; the true merely gives the reader a result.
            return reply.ReadObjectPath() == None
                ? true
                : throw new InvalidOperationException("The keyring asks before it takes a new item.");
        });
    }

    public void Dispose() => _bus.Dispose();

    private static void Plain(ref MessageWriter writer)
    {
        // Names the form without key exchange, so secrets are written and read with no step of
        // encryption in this class.
        writer.WriteString("plain");
        writer.WriteVariantString("");
    }

    private static Arguments Text(string text) => (ref writer) => writer.WriteString(text);

    private static Arguments Attributes(IReadOnlyDictionary<string, string> attributes) => (ref writer) =>
    {
        // The start is kept because the dictionary's length comes before its entries and is known
        // only at the end.
        var start = writer.WriteDictionaryStart();
        foreach (var (name, value) in attributes)
        {
            writer.WriteDictionaryEntryStart();
            writer.WriteString(name);
            writer.WriteString(value);
        }

        writer.WriteDictionaryEnd(start);
    };

    private static ObjectPath ReadPath(Message message, object? state) => message.GetBodyReader().ReadObjectPath();

    /// <summary>
    /// Sends one request and reads its reply; "Service" becomes the interface
    /// org.freedesktop.Secret.Service. The signature must describe exactly what the writer delegate
    /// writes, since nothing here compares them.
    /// </summary>
    private Task<T> Call<T>(
        ObjectPath path, string face, string member, string signature, Arguments write, MessageValueReader<T> read)
    {
        var writer = _bus.GetMessageWriter();
        try
        {
            writer.WriteMethodCallHeader(Destination, path, Names + face, member, signature, MessageFlags.None);
            write(ref writer);
            // The task is returned, not awaited, so the writer is disposed once the message is
            // handed over rather than when the reply arrives.
            return _bus.CallMethodAsync(writer.CreateMessage(), read);
        }
        finally
        {
            writer.Dispose();
        }
    }
}
