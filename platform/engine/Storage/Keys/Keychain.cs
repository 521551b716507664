/*
 * Reads and stores one generic password, identified by service and account, in the keychain. Find
 * and Keep both describe the item as key and value pairs, turn these into native dictionaries,
 * call the security framework and let Check turn an unexpected status into an exception. Native
 * objects made on the way are registered in a Releases, which frees them when the method ends,
 * whether it returns or throws.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Tresk.Engine;

/// <summary>The few calls of macOS's security framework that keep a generic password in the user's keychain.</summary>
[SupportedOSPlatform("macos")]
internal static unsafe partial class Keychain
{
    private const string Security = "/System/Library/Frameworks/Security.framework/Security";
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const int Success = 0;
    private const int ItemNotFound = -25300;
    private const int DuplicateItem = -25299;
    private const uint Utf8Encoding = 0x08000100;

    /// <summary>
    /// The handles are needed to look up exported variables by name, since LibraryImport binds only
    /// functions.
    /// </summary>
    private static readonly nint SecurityLibrary = NativeLibrary.Load(Security);
    private static readonly nint CoreFoundationLibrary = NativeLibrary.Load(CoreFoundation);

    /// <summary>The password's bytes, or null when the keychain has no such item.</summary>
    /// <exception cref="InvalidOperationException">The keychain refused, with its status.</exception>
    public static byte[]? Find(string service, string account)
    {
        using var made = new Releases();
        nint query = made.Add(Dictionary(
            ItemOf(made, service, account),
            ("kSecReturnData", Constant(CoreFoundationLibrary, "kCFBooleanTrue")),
            ("kSecMatchLimit", Constant(SecurityLibrary, "kSecMatchLimitOne"))));
        nint data;
        int status = SecItemCopyMatching(query, &data);
        // A missing item is an ordinary answer, so it is sorted out before Check, which would
        // throw.
        if (status == ItemNotFound)
            return null;

        Check(status, "read");
        // Registered only after Check, because a failed call hands over no data. The caller owns
        // the result of a Copy function and must release it.
        made.Add(data);
        // The bytes are copied into a managed array before the native data is released on return.
        return new ReadOnlySpan<byte>(CFDataGetBytePtr(data), (int)CFDataGetLength(data)).ToArray();
    }

    /// <summary>Stores the password, in place of the one that the item held.</summary>
    /// <exception cref="InvalidOperationException">The keychain refused, with its status.</exception>
    public static void Keep(string service, string account, byte[] password)
    {
        using var made = new Releases();
        var item = ItemOf(made, service, account);
        var value = ("kSecValueData", made.Add(Data(password)));
        int status = SecItemAdd(made.Add(Dictionary(item, value)), null);
        // Adding never overwrites, so an existing item is updated instead. The query then holds
        // just the three identifying entries and the change just the value; the update's status
        // replaces the duplicate one and is what Check judges.
        if (status == DuplicateItem)
            status = SecItemUpdate(made.Add(Dictionary(item)), made.Add(Dictionary([], value)));
        Check(status, "store");
    }

    /// <summary>
    /// The class constant belongs to the framework and is not registered for release, while the two
    /// strings are created here and are. They live until the caller's Releases is disposed, so Keep
    /// can use the same entries in two dictionaries.
    /// </summary>
    private static (string, nint)[] ItemOf(Releases made, string service, string account) =>
    [
        ("kSecClass", Constant(SecurityLibrary, "kSecClassGenericPassword")),
        ("kSecAttrService", made.Add(Text(service))),
        ("kSecAttrAccount", made.Add(Text(account))),
    ];

    private static nint Dictionary((string, nint)[] item, params (string Key, nint Value)[] more)
    {
        (string Key, nint Value)[] entries = [.. item, .. more];
        nint* keys = stackalloc nint[entries.Length];
        nint* values = stackalloc nint[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            // Keys are looked up in the security library alone, so an entry's name must be one of
            // its exports; values arrive ready made and may come from either library.
            keys[i] = Constant(SecurityLibrary, entries[i].Key);
            values[i] = entries[i].Value;
        }

        // The dictionary copies both arrays, so they may live on the stack, and the callbacks make
        // it retain its entries. The callbacks are structures passed by address, hence the bare
        // export rather than Constant, which reads the pointer stored there.
        return CFDictionaryCreate(
            0,
            keys,
            values,
            entries.Length,
            NativeLibrary.GetExport(CoreFoundationLibrary, "kCFTypeDictionaryKeyCallBacks"),
            NativeLibrary.GetExport(CoreFoundationLibrary, "kCFTypeDictionaryValueCallBacks"));
    }

    /// <summary>
    /// The second argument is a verb that completes the message, such as "read" or "store".
    /// </summary>
    private static void Check(int status, string what)
    {
        if (status != Success)
            throw new InvalidOperationException($"The keychain would not {what} the key: status {status}.");
    }

    /// <summary>The value of one of the frameworks' constants, which are exported as variables.</summary>
    private static nint Constant(nint library, string name) => *(nint*)NativeLibrary.GetExport(library, name);

    /// <summary>
    /// The encoding has to match the UTF-8 marshalling declared on the import.
    /// </summary>
    private static nint Text(string text) => CFStringCreateWithCString(0, text, Utf8Encoding);

    private static nint Data(byte[] bytes)
    {
        // Pinning for the length of the call is enough, because CFDataCreate copies the bytes.
        fixed (byte* start = bytes)
            return CFDataCreate(0, start, bytes.Length);
    }

    [LibraryImport(Security)]
    private static partial int SecItemCopyMatching(nint query, nint* result);

    /// <summary>
    /// Keep passes null for the result, as it does not want the added item back.
    /// </summary>
    [LibraryImport(Security)]
    private static partial int SecItemAdd(nint attributes, nint* result);

    [LibraryImport(Security)]
    private static partial int SecItemUpdate(nint query, nint attributesToUpdate);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFDictionaryCreate(
        nint allocator, nint* keys, nint* values, nint count, nint keyCallBacks, nint valueCallBacks);

    [LibraryImport(CoreFoundation, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint CFStringCreateWithCString(nint allocator, string text, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFDataCreate(nint allocator, byte* bytes, nint length);

    [LibraryImport(CoreFoundation)]
    private static partial byte* CFDataGetBytePtr(nint data);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFDataGetLength(nint data);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint item);

    /// <summary>What we created, and so must release.</summary>
    private sealed class Releases : IDisposable
    {
        private readonly List<nint> _made = [];

        /// <summary>
        /// Returns its argument, so that a create call can be wrapped where its result is used.
        /// </summary>
        public nint Add(nint made)
        {
            _made.Add(made);
            return made;
        }

        public void Dispose() => _made.ForEach(CFRelease);
    }
}
