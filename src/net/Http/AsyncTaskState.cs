/// <summary>The state of a download.</summary>
public enum AsyncTaskState
{
    None,

    /// <summary>Waiting for the response.</summary>
    Prepare,
    DownLoading,
    Failed,
    Complete,
}
