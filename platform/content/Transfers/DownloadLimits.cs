namespace Tresk.Content;

/// <param name="Timeout">How long a request may go without receiving anything.</param>
internal readonly record struct DownloadLimits(int Parallel, int Retries, TimeSpan Timeout)
{
    /// <summary>For the bundles that a load finds missing.</summary>
    public static DownloadLimits OnDemand => new(4, 3, TimeSpan.FromSeconds(60));
}
