/*
 * Builds the state machine of the content update and starts it at FsmInitApp. The states then
 * choose their own successors, from server check through version, manifest and download to
 * FsmAssetUpdateDone.
 */
using Tresk.Content;
using Tresk.SM;

namespace Tresk;

/// <summary>Brings the content package up to date, asking a step object for everything that concerns the user.</summary>
public class AssetUpdateMgr
{
    private readonly StateMachine _stateMachine;

    public AssetUpdateMgr(IAssetUpdateStep step)
    {
        _stateMachine = new StateMachine(this);
        _stateMachine.AddNode<FsmInitApp>();
        _stateMachine.AddNode<FsmCheckServerState>();
        _stateMachine.AddNode<FsmUpdatePackageVersion>();
        _stateMachine.AddNode<FsmUpdatePackageManifest>();
        _stateMachine.AddNode<FsmClearPackageCache>();
        _stateMachine.AddNode<FsmCreateDownloader>();
        _stateMachine.AddNode<FsmDownloadFiles>();
        _stateMachine.AddNode<FsmDownloadOver>();
        _stateMachine.AddNode<FsmAssetUpdateDone>();
        // The states use Step without a null check, so it must be set before Start. The cast
        // demands that each node added above derives from AssetUpdateStateNode.
        foreach (var node in _stateMachine.GetNodes())
            ((AssetUpdateStateNode)node).Step = step;
    }

    public void Start() => Start(PlayMode.Host);

    public void Start(PlayMode playMode) => _stateMachine.Run<FsmInitApp>(playMode);
}
