using Tresk.Engine;

namespace Tresk.Net;

/// <summary>
/// Raises events so that a handler's error is logged and disturbs neither the other handlers nor the connection.
/// </summary>
internal static class Events
{
    public static void Raise<THandler>(THandler? handlers, Action<THandler> call) where THandler : Delegate =>
        Raise(handlers, call, static (handler, call) => call(handler));

    /// <summary>The form for frequent events, which needs no closure.</summary>
    public static void Raise<THandler, TArguments>(
        THandler? handlers, TArguments arguments, Action<THandler, TArguments> call)
        where THandler : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler, arguments);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
