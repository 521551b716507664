namespace Tresk.Engine;

/// <summary>
/// A clock that stands still until it is advanced; its timers then fire on pool threads, as real ones do.
/// </summary>
public sealed class SteppedClock : TimeProvider
{
    private readonly List<SteppedTimer> _timers = [];
    private long _ticks;

    /// <summary>The date at which the clock stood before it was first advanced.</summary>
    public DateTimeOffset Origin { get; set; } = DateTimeOffset.UtcNow;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>The timers that are set to fire.</summary>
    public int ArmedTimers
    {
        get
        {
            lock (_timers)
                return _timers.Count;
        }
    }

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => Origin.AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves time on; a periodic timer fires once however many of its periods pass.</summary>
    public void Advance(TimeSpan time)
    {
        long now = Interlocked.Add(ref _ticks, time.Ticks);
        lock (_timers)
        {
            for (int i = _timers.Count - 1; i >= 0; i--)
                _timers[i].FireIfDue(now);
        }
    }

    private sealed class SteppedTimer(SteppedClock clock, Action callback) : ITimer
    {
        private long _dueAt;
        private long _period;
        private bool _disposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._timers)
            {
                clock._timers.Remove(this);
                if (_disposed || dueTime == Timeout.InfiniteTimeSpan)
                    return !_disposed;

                (_dueAt, _period) = (clock.GetTimestamp() + dueTime.Ticks, period.Ticks);
                clock._timers.Add(this);
                return true;
            }
        }

        public void FireIfDue(long now)
        {
            if (now < _dueAt)
                return;

            if (_period > 0)
                _dueAt += ((now - _dueAt) / _period + 1) * _period;
            else
                clock._timers.Remove(this);
            ThreadPool.QueueUserWorkItem(static fire => fire(), callback, preferLocal: false);
        }

        public void Dispose()
        {
            lock (clock._timers)
            {
                _disposed = true;
                clock._timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
