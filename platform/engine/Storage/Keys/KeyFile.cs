namespace Tresk.Engine;

/// <summary>The key in a file that only the user can read, in the user's own settings folder.</summary>
internal sealed class KeyFile(string path) : HeldKeyStore
{
    public string Path => path;

    public override string ToString() => path;

    protected override byte[]? Find() =>
        File.Exists(path) && new FileInfo(path).Length == KeySize ? File.ReadAllBytes(path) : null;

    protected override void Keep(byte[] key) => AtomicFile.Write(path, key, ownerOnly: true);
}
