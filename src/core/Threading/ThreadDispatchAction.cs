namespace Tresk;

/// <summary>One call waiting in a <see cref="MainThreadCallQueue"/>.</summary>
internal abstract class ThreadDispatchAction(bool safeMode)
{
    public bool SafeMode => safeMode;

    public abstract void ExecuteDispatch();
}

/// <inheritdoc/>
internal sealed class ThreadDispatchAction<T>(Action<T> call, T argument, bool safeMode)
    : ThreadDispatchAction(safeMode)
{
    public override void ExecuteDispatch() => call(argument);
}
