namespace Tresk;

/// <summary>The last state: the step takes over.</summary>
public class FsmAssetUpdateDone : AssetUpdateStateNode
{
    private protected override Task RunAsync(object? param)
    {
        Step.AssetUpdateDone();
        return Task.CompletedTask;
    }
}
