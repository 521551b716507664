/*
 * Queries the state server, then either moves on to the version choice or sends the user to the
 * store address. Errors on the way are put to the step, whose true enters this same state again.
 */
namespace Tresk;

/// <summary>Asks the state server and applies what it says about upgrading the application.</summary>
public class FsmCheckServerState : AssetUpdateStateNode
{
    private const int Retries = 3;

    private protected override async Task RunAsync(object? param)
    {
        try
        {
            if (await MayGoOnAsync())
                GoTo<FsmUpdatePackageVersion>();
        }
        catch (Exception error)
        {
            await GoToOrQuitAsync<FsmCheckServerState>(Step.ConnectGatewayFailed(error));
        }
    }

    private async Task<bool> MayGoOnAsync()
    {
        Step.CheckVersionState();
        await ServerStateChecker.Inst.Check(Retries, checkVersion: true, silence: false);
        if (!ServerStateChecker.Inst.IsVersionUpgrade(out bool mandatory, out string? url))
            return true;

        if (mandatory)
            await Step.VersionMandatoryUpdate(url);
        else if (await Step.VersionOptionalUpdate(url))
            return true;

        // Reached after a mandatory notice or an accepted optional upgrade. The false below means
        // no transition, so the update rests here.
        TreskApplication.OpenURL(url);
        return false;
    }
}
