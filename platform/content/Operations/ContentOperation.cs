using System.Runtime.CompilerServices;

namespace Tresk.Content;

/// <summary>Work of the package manager. It ends inside a frame, and never in the call that started it.</summary>
public class ContentOperation
{
    private TaskCompletionSource? _ended;

    private protected ContentOperation()
    {
    }

    public OperationStatus Status { get; private set; }

    public bool IsDone => Status is OperationStatus.Succeeded or OperationStatus.Failed;

    /// <summary>Why the operation failed; empty unless it did.</summary>
    public string Error { get; private set; } = "";

    /// <summary>
    /// Waits for the end. A failure during the wait raises a <see cref="ContentException"/> with the error text.
    /// </summary>
    /// <remarks>
    /// An operation that has ended already is waited for without error, whatever its <see cref="Status"/>.
    /// </remarks>
    public Task WhenDone() => IsDone ? Task.CompletedTask : (_ended ??= new()).Task;

    /// <inheritdoc cref="WhenDone"/>
    public TaskAwaiter GetAwaiter() => WhenDone().GetAwaiter();

    internal static ContentOperation Start(Func<Task> work)
    {
        var operation = new ContentOperation();
        operation.Run(work);
        return operation;
    }

    private protected void Run(Func<Task> work)
    {
        Status = OperationStatus.Running;
        EndAfter(Attempt(work)).Forget();
    }

    private static async Task<Exception?> Attempt(Func<Task> work)
    {
        try
        {
            await work();
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }

    private async Task EndAfter(Task<Exception?> attempt)
    {
        // Work that was done at once still ends in a later frame, but one that need not wait for the display.
        if (attempt.IsCompleted)
            await MainThread.NextFrame(promptly: true);

        if (await attempt is { } error)
        {
            (Status, Error) = (OperationStatus.Failed, error.Message);
            _ended?.SetException(error as ContentException ?? new ContentException(Error, error));
        }
        else
        {
            Status = OperationStatus.Succeeded;
            _ended?.SetResult();
        }
    }
}
