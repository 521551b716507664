namespace Tresk.Tests.Support;

/// <summary>A file linked to the system's always-full device, for one test at a time in every test process.</summary>
/// <remarks>
/// The product opens the files it writes for itself alone, which locks the device itself: two test processes that
/// wrote to it at once would refuse each other with "being used by another process" instead of "No space left".
/// </remarks>
public sealed class FullDevice : IDisposable
{
    private const string Device = "/dev/full";

    private readonly Mutex _turn = new(false, "Tresk.Tests.FullDevice");

    private FullDevice(string path)
    {
        try
        {
            _turn.WaitOne();
        }
        catch (AbandonedMutexException)
        {
            // A test process that ended while holding the turn hands it on.
        }

        File.CreateSymbolicLink(path, Device);
    }

    public static bool Exists => File.Exists(Device);

    /// <summary>Waits until no other test writes to the device, then links the path to it.</summary>
    public static FullDevice Link(string path) => new(path);

    public void Dispose()
    {
        _turn.ReleaseMutex();
        _turn.Dispose();
    }
}
