namespace Tresk.Tests.Support;

public static class Allocations
{
    /// <summary>The bytes that this thread allocates in repeating the work, once it has been warmed up.</summary>
    public static long Of(Action work, int repeats = 50)
    {
        for (int i = 0; i < 5; i++)
            work();

        // The runtime now and then allocates for itself on this thread; what the work allocates shows in every round.
        long least = OneRound(work, repeats);
        for (int round = 1; round < 3 && least > 0; round++)
            least = Math.Min(least, OneRound(work, repeats));
        return least;
    }

    private static long OneRound(Action work, int repeats)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < repeats; i++)
            work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
