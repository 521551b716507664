using Tresk.Content;
using Tresk.Engine;
using Tresk.SM;

namespace Tresk;

/// <summary>
/// A state of the content update: a body that ends in at most one transition. An error that escapes it is logged and
/// stops the update.
/// </summary>
public abstract class AssetUpdateStateNode : StateNode
{
    private protected const int TimeoutSeconds = 60;

    public IAssetUpdateStep Step = null!;

    private protected static ContentPackage Package => ResourcePackageUtils.RequiredPackage;

    public override void OnEnter(object? param) => RunAsync(param).Forget();

    private protected abstract Task RunAsync(object? param);

    /// <summary>
    /// Waits for an operation; its failure is logged, unless it is an expected one, and answered with false.
    /// </summary>
    private protected static async Task<bool> SucceedsAsync(ContentOperation operation, string? expectedError = null)
    {
        try
        {
            await operation;
        }
        catch (ContentException error)
        {
            if (expectedError is null || !error.Message.Contains(expectedError))
                Log.Exception(error);
        }

        return operation.Status == OperationStatus.Succeeded;
    }

    private protected void GoTo<TState>(object? param = null) where TState : IStateNode, new() =>
        _machine.ChangeState<TState>(param);

    private protected async Task GoToOrQuitAsync<TState>(Task<bool> answer, object? param = null)
        where TState : IStateNode, new()
    {
        if (await answer)
            GoTo<TState>(param);
        else
            Application.Quit();
    }
}
