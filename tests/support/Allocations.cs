namespace Tresk.Tests.Support;

public static class Allocations
{
    /// <summary>The bytes that this thread allocates in repeating the work, once it has been warmed up.</summary>
    public static long Of(Action work, int repeats = 50)
    {
        for (int i = 0; i < 5; i++)
            work();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < repeats; i++)
            work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
