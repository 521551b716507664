using System.Runtime.InteropServices;

namespace Tresk.Engine.Desktop;

/// <summary>Settings of the C library's heap that the process makes for itself.</summary>
public static partial class NativeHeap
{
    // The C library's option for how many heaps its threads may spread over.
    private const int ArenaLimitOption = -8;
    private const int Arenas = 2;

    /// <summary>
    /// Lets the threads made from now on share two heaps of the C library on Linux, instead of one heap for nearly
    /// every thread; call it before other threads start.
    /// </summary>
    /// <remarks>
    /// Each heap keeps the blocks that its threads freed, and a start runs many threads that allocate a little and
    /// end or sleep: the warm-ups, the pool's workers, the runtime's compiler and the driver's. Shared heaps serve
    /// those blocks from room already taken, about half a megabyte less at a start's peak, at no measurable cost in
    /// time.
    /// </remarks>
    public static void ShareArenas()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            SetOption(ArenaLimitOption, Arenas);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the option, or that cannot be reached, keeps its own arrangement.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
