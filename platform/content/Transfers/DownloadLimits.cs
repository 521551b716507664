namespace Tresk.Content;

/// <param name="Timeout">How long a request may go without receiving anything.</param>
internal readonly record struct DownloadLimits(int Parallel, int Retries, TimeSpan Timeout)
{
    private static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(0.5);

    /// <summary>For the bundles that a load finds missing.</summary>
    public static DownloadLimits OnDemand => new(4, 3, TimeSpan.FromSeconds(60));

    /// <summary>
    /// The wait before a file's next try: 0.5 s, then twice as long each time up to 8 s, a quarter more or less at
    /// random, so that many clients do not come back together.
    /// </summary>
    public static TimeSpan PauseBefore(int retry) =>
        FirstPause * Math.Pow(2, Math.Min(retry - 1, 4)) * (0.75 + (Random.Shared.NextDouble() / 2));
}
