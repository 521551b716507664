using Tresk.Engine;

namespace Tresk;

/// <summary>One reusable time-out in scaled frame time. Whatever is waiting on it shares the latest deadline.</summary>
internal sealed class FrameTimeout
{
    private CancellationTokenSource _source = new();
    private double _deadline = double.PositiveInfinity;

    public CancellationToken Restart(float seconds)
    {
        _deadline = Clock.Time + seconds;
        return _source.Token;
    }

    /// <summary>To be called once a frame.</summary>
    public void Advance()
    {
        if (Clock.Time < _deadline)
            return;

        var expired = _source;
        (_source, _deadline) = (new(), double.PositiveInfinity);
        expired.Cancel();
    }
}
