using Tresk.Engine;

namespace Tresk.TestGame;

public sealed class EntryPoint : SceneComponent
{
    public string Edition = "";

    protected override void OnStarted() => Log.Message($"game: {Edition}, after {LoginMgr.Agreements} agreements");
}
