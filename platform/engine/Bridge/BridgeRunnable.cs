namespace Tresk.Engine;

/// <summary>A java.lang.Runnable that runs an action.</summary>
public sealed class BridgeRunnable(Action action) : BridgeProxy("java.lang.Runnable")
{
    public void run() => action();
}
