using System.Collections.Concurrent;

namespace Tresk.Engine.Phone;

/// <summary>The phone's UI thread: a real thread, apart from the game's, that runs posted work in order.</summary>
public sealed class UiThread
{
    private readonly BlockingCollection<Action?> _queue = [];
    private readonly Thread _thread;

    internal UiThread()
    {
        _thread = new Thread(Loop) { Name = "Phone UI", IsBackground = true };
        _thread.Start();
    }

    public bool IsCurrent => Thread.CurrentThread == _thread;

    /// <summary>Queues work; its error is logged and never reaches the caller.</summary>
    public void Post(Action work) => _queue.Add(work);

    internal void Stop() => _queue.Add(null);

    /// <summary>Fails as a device does when a view is made on any other thread.</summary>
    internal void Require()
    {
        if (!IsCurrent)
            throw new BridgeException("java.lang.RuntimeException: views can only be made on the UI thread");
    }

    private void Loop()
    {
        while (_queue.Take() is { } work)
            Guard.Run(work);
    }
}
