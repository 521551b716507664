using Tresk.Engine;

namespace Tresk.Realtime;

/// <summary>
/// Continuations for callers that cannot await; an error in the task or the continuation ends up in the log.
/// </summary>
public static class CommandExtensions
{
    /// <summary>Continues only when there is a result and its code is 0.</summary>
    public static void OnCommandSuccess(this Task<CommandResult?> task, Action<CommandResult> continuation) =>
        task.OnCommandComplete(result =>
        {
            if (result is { Success: true })
                continuation(result);
        });

    /// <summary>Continues with whatever the command gives, which is null when it was not sent.</summary>
    public static void OnCommandComplete(this Task<CommandResult?> task, Action<CommandResult?> continuation) =>
        ContinueAsync(task, continuation).Forget();

    private static async Task ContinueAsync(Task<CommandResult?> task, Action<CommandResult?> continuation) =>
        continuation(await task);
}
