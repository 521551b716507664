namespace Tresk.Engine;

/// <summary>Runs other people's code inside the frame: an error is logged, and the frame goes on.</summary>
public static class Guard
{
    /// <summary>Calls each listener in turn, so that one failing does not silence the rest.</summary>
    public static void Run(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Run(listener, static call => call());
    }

    /// <inheritdoc cref="Run(Action?)"/>
    public static void Run<T>(T argument, Action<T>? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(argument);
            }
            catch (Exception error)
            {
                Log.Exception(error, argument as EngineObject);
            }
        }
    }
}
