using System.Collections.Concurrent;

namespace Tresk.Content;

/// <summary>
/// A package's downloaded files, and which of its bundles are known to be whole. Any thread may use it.
/// </summary>
internal sealed class BundleCache(string folder)
{
    private const long AlwaysHashedSize = 1 << 20;

    // Hashing hundreds of megabytes would slow every start. So a verified file gets this modification time once it is
    // on the disk itself, any write replaces it, and a large file that still has it counts as whole. Each asset is
    // verified again when it is read.
    private static readonly DateTime Seal = new(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly ConcurrentDictionary<string, bool> _whole = new();
    private readonly ConcurrentDictionary<string, SemaphoreSlim> _writers = new();

    public string Folder => folder;

    public string PathOf(BundleEntry bundle) => Path.Combine(folder, bundle.FileName);

    /// <summary>What an earlier try left of a bundle's download, which the next one continues.</summary>
    public long KeptBytes(BundleEntry bundle)
    {
        var pending = new FileInfo(PathOf(bundle) + AtomicFile.PendingEnding);
        try
        {
            return pending.Exists && PartialBundle.Continues(bundle, pending.Length) ? pending.Length : 0;
        }
        catch (Exception error) when (error.IsBadFile())
        {
            return 0;
        }
    }

    public bool Has(BundleEntry bundle) => _whole.ContainsKey(bundle.FileName) && File.Exists(PathOf(bundle));

    /// <summary>Finds out which of the bundles an earlier launch has left here whole.</summary>
    /// <param name="alwaysHashed">The files that are hashed whatever their size and time.</param>
    public void Survey(IEnumerable<BundleEntry> bundles, HashSet<string> alwaysHashed) =>
        Parallel.ForEach(bundles, bundle =>
        {
            bool mustHash = bundle.Size <= AlwaysHashedSize || alwaysHashed.Contains(bundle.FileName);
            if (!Has(bundle) && IsWhole(bundle, mustHash))
                _whole[bundle.FileName] = true;
        });

    /// <summary>
    /// Lets <paramref name="write"/> put a verified bundle in its place, unless it is there or another writer brings
    /// it.
    /// </summary>
    public async Task FillOnce(BundleEntry bundle, Func<Task> write)
    {
        var turn = _writers.GetOrAdd(bundle.FileName, _ => new(1));
        await turn.WaitAsync();
        try
        {
            if (Has(bundle))
                return;

            await write();
            _whole[bundle.FileName] = true;
        }
        finally
        {
            turn.Release();
        }
    }

    /// <summary>
    /// Puts the bundles that are here on the disk itself, however they were written, and seals them. The folder
    /// follows, so that their names are there too.
    /// </summary>
    public void MakeDurable(IEnumerable<BundleEntry> bundles)
    {
        var unsealed = bundles.Where(Has).Where(bundle => File.GetLastWriteTimeUtc(PathOf(bundle)) != Seal).ToList();
        DiskSync.Files(unsealed.Select(PathOf));
        DiskSync.Folder(folder);
        foreach (var bundle in unsealed)
            TryStamp(bundle, Seal);
    }

    /// <summary>
    /// Stops counting a bundle as whole, in this launch and the next, until it has been hashed or fetched again.
    /// </summary>
    public void Distrust(BundleEntry bundle)
    {
        _whole.TryRemove(bundle.FileName, out _);
        TryStamp(bundle, Seal.AddDays(1));
    }

    /// <summary>Deletes every other file; one that cannot be deleted does not spare the rest.</summary>
    public void RemoveAllBut(IReadOnlySet<string> keep)
    {
        if (!Directory.Exists(folder))
            return;

        Exception? firstError = null;
        foreach (string path in Directory.GetFiles(folder))
        {
            string name = Path.GetFileName(path);
            if (keep.Contains(name) || IsBeingWritten(name))
                continue;

            try
            {
                _whole.TryRemove(name, out _);
                File.Delete(path);
            }
            catch (Exception error) when (error.IsBadFile())
            {
                firstError ??= error;
            }
        }

        if (firstError is not null)
            throw new ContentException($"The cache could not be cleared: {firstError.Message}", firstError);
    }

    private bool IsBeingWritten(string name) =>
        _writers.TryGetValue(name.Replace(AtomicFile.PendingEnding, ""), out var turn) && turn.CurrentCount == 0;

    private bool IsWhole(BundleEntry bundle, bool mustHash)
    {
        try
        {
            var file = new FileInfo(PathOf(bundle));
            if (!file.Exists || file.Length != bundle.Size)
                return false;

            bool isSealed = file.LastWriteTimeUtc == Seal;
            if ((mustHash || !isSealed) && Digest.OfFile(file.FullName) != bundle.Sha256)
                return false;
            if (!isSealed)
                SyncAndSeal(bundle);
            return true;
        }
        catch (Exception error) when (error.IsBadFile())
        {
            return false;
        }
    }

    /// <summary>A file left by a kill may not be on the disk yet, and it must not be sealed before it is.</summary>
    private void SyncAndSeal(BundleEntry bundle)
    {
        DiskSync.Files([PathOf(bundle)]);
        TryStamp(bundle, Seal);
    }

    private void TryStamp(BundleEntry bundle, DateTime time)
    {
        try
        {
            File.SetLastWriteTimeUtc(PathOf(bundle), time);
        }
        catch (Exception error) when (error.IsBadFile())
        {
            // Where times cannot be set, files are hashed at every start instead.
        }
    }
}
