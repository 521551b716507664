using Tresk.Engine;

/// <summary>The table and the checks behind every <see cref="Messenger"/> front.</summary>
public static class MessengerInternal
{
    public const MessengerMode DefaultMode = MessengerMode.DontRequireListener;

    /// <summary>The listeners of each event, all of one callback type.</summary>
    public static readonly Dictionary<string, Delegate?> EventTable = [];

    /// <summary>Makes sure the event has an entry, and tells whether the listener may join it.</summary>
    /// <exception cref="ListenerException">The event's listeners have another signature.</exception>
    public static bool OnListenerAdding(string eventType, Delegate listenerBeingAdded)
    {
        EventTable.TryAdd(eventType, null);
        if (EventTable[eventType] is not { } current)
            return true;

        ArgumentNullException.ThrowIfNull(listenerBeingAdded);
        var added = listenerBeingAdded.GetType();
        if (current.GetType() != added)
        {
            throw new ListenerException(
                $"Attempting to add listener with inconsistent signature for event type {eventType}. " +
                $"Current listeners have type {current.GetType().Name} and listener being added has type {added.Name}");
        }

        return !current.GetInvocationList().Contains(listenerBeingAdded)
            || Refuse($"Attempting to add listener with exist callback {added.Name} for event type {eventType}");
    }

    /// <summary>Tells whether the listener may be removed, and logs why not.</summary>
    public static bool OnListenerRemoving(string eventType, Delegate listenerBeingRemoved)
    {
        if (!EventTable.TryGetValue(eventType, out var current))
        {
            return Refuse(
                $"Attempting to remove listener for type {eventType} but Messenger doesn't know about this event type.");
        }

        if (current is null)
            return Refuse(
                $"Attempting to remove listener with for event type {eventType} but current listener is null.");

        ArgumentNullException.ThrowIfNull(listenerBeingRemoved);
        var removed = listenerBeingRemoved.GetType();
        return current.GetType() == removed || Refuse(
            $"Attempting to remove listener with inconsistent signature for event type {eventType}. " +
            $"Current listeners have type {current.GetType().Name} and listener being removed has type {removed.Name}");
    }

    /// <summary>Drops the event when it has no listener left.</summary>
    public static void OnListenerRemoved(string eventType)
    {
        if (EventTable.TryGetValue(eventType, out var current) && current is null)
            EventTable.Remove(eventType);
    }

    /// <exception cref="BroadcastException">A listener is required and the event is unknown.</exception>
    public static void OnBroadcasting(string eventType, MessengerMode mode)
    {
        if (mode == MessengerMode.RequireListener && !EventTable.ContainsKey(eventType))
            throw new BroadcastException($"Broadcasting message {eventType} but no listener found.");
    }

    public static BroadcastException CreateBroadcastSignatureException(string eventType) =>
        new($"Broadcasting message {eventType} but listeners have a different signature than the broadcaster.");

    internal static void Add(string eventType, Delegate handler)
    {
        if (OnListenerAdding(eventType, handler))
            EventTable[eventType] = Delegate.Combine(EventTable[eventType], handler);
    }

    internal static void Remove(string eventType, Delegate handler)
    {
        if (OnListenerRemoving(eventType, handler))
            EventTable[eventType] = Delegate.Remove(EventTable[eventType], handler);
        OnListenerRemoved(eventType);
    }

    /// <summary>What a broadcast is to call; none for an unknown event.</summary>
    internal static TCallback? ListenersOf<TCallback>(string eventType, MessengerMode mode) where TCallback : Delegate
    {
        OnBroadcasting(eventType, mode);
        return EventTable.TryGetValue(eventType, out var listeners)
            ? listeners as TCallback ?? throw CreateBroadcastSignatureException(eventType)
            : null;
    }

    private static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }

    public class ListenerException(string message) : Exception(message);

    public class BroadcastException(string message) : Exception(message);
}
