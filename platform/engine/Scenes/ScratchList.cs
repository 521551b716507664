namespace Tresk.Engine;

/// <summary>
/// A borrowed list for main-thread work that may re-enter itself and must not allocate; dispose it to give it back.
/// </summary>
public sealed class ScratchList<T> : List<T>, IDisposable
{
    [ThreadStatic]
    private static Stack<ScratchList<T>>? _idle;

    private ScratchList()
    {
    }

    public static ScratchList<T> Borrow() => _idle is { Count: > 0 } ? _idle.Pop() : new ScratchList<T>();

    public void Dispose()
    {
        Clear();
        (_idle ??= new()).Push(this);
    }
}
