using Tresk.Engine;

namespace Tresk;

/// <summary>
/// A handle that is taken once, on Android only. A failure to take it is logged, and every use then fails.
/// </summary>
internal sealed class OptionalHandle
{
    private BridgeObject? _handle;

    public OptionalHandle(Func<BridgeObject> take)
    {
        if (Android.IsRunning)
            Guard.Run(() => _handle = take());
    }

    public BridgeObject Value => _handle
        ?? throw new BridgeException("This build lacks the Android class behind the call; see the earlier error.");
}
