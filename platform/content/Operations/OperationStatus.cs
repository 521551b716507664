namespace Tresk.Content;

public enum OperationStatus
{
    /// <summary>A downloader that has not been begun.</summary>
    Idle,
    Running,
    Succeeded,
    Failed,
}
