using System.Globalization;
using Tresk;
using Tresk.Engine;
using Tresk.GameFramework;

/// <summary>
/// The first scene's component that starts the launch: it tells the state-server client about this build and begins the
/// update.
/// </summary>
public class Level0 : MonoSingleton<Level0>
{
    private const string AgreedAgreementKey = "AgreedAgreement";

    public SceneNode? UIParent;

    protected override void Construct()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var checker = ServerStateChecker.Inst;
        checker.OnServerUrlUpdate = ServerConfig.SetUrl;
        checker.Platform = GameConfig.Platform.ToString();
        checker.ChannelId = GameConfig.ChannelId;
        checker.GameSymbol = GameConfig.GameSymbol;
        checker.GameVersion = GameConfig.Version;
        Log.Message("GameConfig.Region : " + GameConfig.Region);
        Log.Message("GameConfig.Platform : " + GameConfig.Platform);
        Log.Message("GameConfig.ChannelId : " + GameConfig.ChannelId);

        // A player who has agreed before allows the network at once, so the state server is asked while the package is
        // checked; the first module may still ask again before the launch reads the answer.
        if (Preferences.GetInt(AgreedAgreementKey) == 1)
            checker.AskEarly(checkVersion: true);

        new AssetUpdateMgr(new AssetUpdateStep()).Start();
    }

    protected override void Release()
    {
    }
}
