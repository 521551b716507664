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

        new AssetUpdateMgr(new AssetUpdateStep()).Start();
    }

    protected override void Release()
    {
    }
}
