/*
 * Carries events with one to seven arguments over the same bus as the plain Messenger, with one
 * class per argument count. The classes hold no state: each fixes the callback type and passes the
 * work to MessengerInternal, whose one table is keyed by event name alone. A name therefore has
 * listeners of one exact callback type at a time, across all these classes. Broadcast fetches the
 * combined delegate as that type and runs it before returning.
 */
using Messegers;
using static MessengerInternal;

/// <inheritdoc cref="Messenger"/>
public static class Messenger<T>
{
    /// <summary>
    /// The first handler settles the event's signature: once an int handler is in, adding a string
    /// handler under that name throws ListenerException. Adding an equal handler again is logged
    /// and ignored.
    /// </summary>
    public static void AddListener(string eventType, Callback<T> handler) => Add(eventType, handler);

    public static void RemoveListener(string eventType, Callback<T> handler) => Remove(eventType, handler);

    /// <summary>
    /// An unknown event gives null, so the call is skipped, unless RequireListener makes it a
    /// BroadcastException. Listeners of another type throw in either mode.
    /// </summary>
    public static void Broadcast(string eventType, T arg1, MessengerMode mode = DefaultMode) =>
        ListenersOf<Callback<T>>(eventType, mode)?.Invoke(arg1);
}

/// <inheritdoc cref="Messenger"/>
public static class Messenger<T, U>
{
    public static void AddListener(string eventType, Callback<T, U> handler) => Add(eventType, handler);

    /// <summary>
    /// Removing the last handler drops the event's entry, after which the name can take handlers of
    /// another signature.
    /// </summary>
    public static void RemoveListener(string eventType, Callback<T, U> handler) => Remove(eventType, handler);

    public static void Broadcast(string eventType, T arg1, U arg2, MessengerMode mode = DefaultMode) =>
        ListenersOf<Callback<T, U>>(eventType, mode)?.Invoke(arg1, arg2);
}

/// <inheritdoc cref="Messenger"/>
public static class Messenger<T, U, V>
{
    public static void AddListener(string eventType, Callback<T, U, V> handler) => Add(eventType, handler);

    public static void RemoveListener(string eventType, Callback<T, U, V> handler) => Remove(eventType, handler);

    public static void Broadcast(string eventType, T arg1, U arg2, V arg3, MessengerMode mode = DefaultMode) =>
        ListenersOf<Callback<T, U, V>>(eventType, mode)?.Invoke(arg1, arg2, arg3);
}

/// <inheritdoc cref="Messenger"/>
public static class Messenger<T, U, V, K>
{
    /// <summary>
    /// The order of the type arguments is part of the signature, so the same types in another order
    /// clash.
    /// </summary>
    public static void AddListener(string eventType, Callback<T, U, V, K> handler) => Add(eventType, handler);

    public static void RemoveListener(string eventType, Callback<T, U, V, K> handler) => Remove(eventType, handler);

    public static void Broadcast(string eventType, T arg1, U arg2, V arg3, K arg4, MessengerMode mode = DefaultMode) =>
        ListenersOf<Callback<T, U, V, K>>(eventType, mode)?.Invoke(arg1, arg2, arg3, arg4);
}

/// <inheritdoc cref="Messenger"/>
public static class Messenger<T, U, V, K, Z>
{
    public static void AddListener(string eventType, Callback<T, U, V, K, Z> handler) => Add(eventType, handler);

    public static void RemoveListener(string eventType, Callback<T, U, V, K, Z> handler) => Remove(eventType, handler);

    public static void Broadcast(
        string eventType, T arg1, U arg2, V arg3, K arg4, Z arg5, MessengerMode mode = DefaultMode) =>
        ListenersOf<Callback<T, U, V, K, Z>>(eventType, mode)?.Invoke(arg1, arg2, arg3, arg4, arg5);
}

/// <inheritdoc cref="Messenger"/>
public static class Messenger<T, U, V, K, Z, X>
{
    public static void AddListener(string eventType, Callback<T, U, V, K, Z, X> handler) => Add(eventType, handler);

    public static void RemoveListener(string eventType, Callback<T, U, V, K, Z, X> handler) =>
        Remove(eventType, handler);

    public static void Broadcast(
        string eventType, T arg1, U arg2, V arg3, K arg4, Z arg5, X arg6, MessengerMode mode = DefaultMode) =>
        ListenersOf<Callback<T, U, V, K, Z, X>>(eventType, mode)?.Invoke(arg1, arg2, arg3, arg4, arg5, arg6);
}

/// <inheritdoc cref="Messenger"/>
public static class Messenger<T, U, V, K, Z, X, Y>
{
    public static void AddListener(string eventType, Callback<T, U, V, K, Z, X, Y> handler) => Add(eventType, handler);

    public static void RemoveListener(string eventType, Callback<T, U, V, K, Z, X, Y> handler) =>
        Remove(eventType, handler);

    /// <summary>
    /// A listener that throws ends the broadcast: those added after it are not reached, and the
    /// exception passes to the caller.
    /// </summary>
    public static void Broadcast(
        string eventType, T arg1, U arg2, V arg3, K arg4, Z arg5, X arg6, Y arg7, MessengerMode mode = DefaultMode) =>
        ListenersOf<Callback<T, U, V, K, Z, X, Y>>(eventType, mode)?.Invoke(arg1, arg2, arg3, arg4, arg5, arg6, arg7);
}
