using Messegers;
using static MessengerInternal;

/// <summary>The process-wide event bus: callbacks under a name, called at once and in the order of adding.</summary>
/// <remarks>
/// All fronts share one table. A listener added or removed during a broadcast counts from the next one.
/// </remarks>
public static class Messenger
{
    public static void AddListener(string eventType, Callback handler) => Add(eventType, handler);

    public static void RemoveListener(string eventType, Callback handler) => Remove(eventType, handler);

    /// <summary>Drops all listeners of the event, whatever their signature.</summary>
    public static void ClearListener(string eventType) => EventTable.Remove(eventType);

    public static void Broadcast(string eventType, MessengerMode mode = DefaultMode) =>
        ListenersOf<Callback>(eventType, mode)?.Invoke();
}
