using Builtin.UI;
using Tresk.Engine;

namespace Tresk.Sample;

/// <summary>Where the launcher hands over to the game.</summary>
public sealed class EntryPoint : SceneComponent
{
    protected override void OnStarted()
    {
        Scene.Find<BuiltinLoadingPage>()?.Hide();
        Log.Message("Sample ready");
    }
}
