using System.Runtime.InteropServices;

namespace Tresk.Engine.Desktop;

/// <summary>Settings of the C library's heap that the process makes for itself.</summary>
public static partial class NativeHeap
{
    // The C library's option for how many heaps its threads may spread over.
    private const int ArenaLimitOption = -8;
    private const int Arenas = 1;

    /// <summary>
    /// Lets the threads made from now on share the main thread's heap of the C library on Linux, instead of one heap for
    /// nearly every thread; call it before other threads start.
    /// </summary>
    /// <remarks>
    /// Each heap keeps the blocks that its threads freed, and a start runs many threads that allocate a little and
    /// end or sleep: the warm-ups, the pool's workers, the runtime's compilers and the driver's. One shared heap serves
    /// those blocks from room already taken, some 0.6 MB less at a start's peak than a heap for each thread and 0.2 MB
    /// less than two shared heaps, at no measurable cost in time; small blocks mostly come from each thread's own
    /// cache without taking the heap's lock.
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
