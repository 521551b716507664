using System.Runtime.CompilerServices;
using System.Text;
using KeraLua;

namespace Tresk;

/// <summary>A Lua 5.4 environment whose scripts can use the framework's public types. Main thread only.</summary>
/// <remarks>
/// A script gets a type with import("Full.Name"), calls it to construct one, and uses members as in C#, with a colon
/// for instance methods; an event is reached through its add_ and remove_ methods, and generic methods are out of
/// reach. Lua functions convert to delegates and sequences to arrays. Text is UTF-8 both ways.
/// The environment closes itself once nothing holds it or any of its values.
/// </remarks>
public sealed partial class LuaEnv
{
    private readonly Lua _main = new() { Encoding = Encoding.UTF8 };
    private readonly int _threadId = Environment.CurrentManagedThreadId;
    private readonly List<ModuleLoader> _loaders = [];
    private readonly LuaStack _stack;
    private readonly LuaReference? _errorHandler;
    private readonly LuaReference _disconnect;

    // Lua holds only a pointer to it.
    private readonly LuaFunction _hostFunction;

    // The coroutine that is calling the host, or else the main state. Calls back into Lua go on from there: Lua counts
    // nested calls per coroutine, and starting over on the main state would let them overflow the native stack.
    private Lua _running;

    public LuaEnv()
    {
        // Left to itself it would close the state while scripts' finalizers can still call the host.
        GC.SuppressFinalize(_main);
        (_running, _stack, _hostFunction) = (_main, new(this), AnswerScript);

        using var prelude = new StreamReader(typeof(LuaEnv).Assembly.GetManifestResourceStream("Prelude.lua")!);
        Load(prelude.ReadToEnd(), "=prelude");
        _main.PushCFunction(_hostFunction);
        _main.NewMetaTable(LuaStack.ObjectMetatable);
        object?[] exported = CallPushed(2);
        (_errorHandler, _disconnect) = ((LuaReference)exported[0]!, (LuaReference)exported[1]!);
    }

    ~LuaEnv()
    {
        if (_disconnect is null)
            return;

        // Closing runs the scripts' finalizers, here on the wrong thread, so they are cut off from the host first.
        _main.GarbageCollector(LuaGC.Stop, 0);
        _main.RawGetInteger(LuaRegistry.Index, _disconnect.Slot);
        _main.PCall(0, 0, 0);
        _main.Close();
    }

    /// <summary>Gives a module's source, or none when it has no such module.</summary>
    public delegate byte[]? ModuleLoader(ref string fileName);

    /// <summary>Adds a place where "require" looks, before Lua's own search of the disk.</summary>
    public void AddLoader(ModuleLoader loader) => _loaders.Add(loader);

    /// <summary>
    /// Runs a chunk and gives what it returns: flags, longs, doubles, texts, objects, <see cref="LuaReference"/>s,
    /// and null for nil.
    /// </summary>
    /// <exception cref="LuaException">It does not compile, or it failed.</exception>
    public object?[] Run(string source, string chunkName = "chunk")
    {
        CheckEntry();
        Load(source, "=" + chunkName);
        return CallPushed(0);
    }

    /// <summary>Lets go of the Lua values that the host has dropped and takes one step of Lua's collector.</summary>
    public void Tick()
    {
        CheckEntry();
        _stack.References.ReleaseDropped(_running);
        _running.GarbageCollector(LuaGC.Step, 0);
        GC.KeepAlive(this);
    }

    internal void Drop(LuaReference reference) => _stack.References.Drop(reference);

    internal object?[] Call(LuaReference function, object?[] arguments)
    {
        CheckEntry();
        _stack.PushAll(_running, [function, .. arguments]);
        return CallPushed(arguments.Length);
    }

    internal object? RawGet(LuaReference table, object key)
    {
        CheckEntry();
        int top = _running.GetTop();
        _stack.PushAll(_running, [table, key]);
        _running.RawGet(-2);
        return TakeAbove(top)[^1];
    }

    private static LuaException ToException(object? problem) => problem is LuaReference { IsTable: true } report
        ? new($"{report[1]}", $"{report[2]}")
        : new($"{problem}", "");

    private void CheckEntry()
    {
        if (Environment.CurrentManagedThreadId != _threadId)
            throw new InvalidOperationException("A Lua environment may be used only on the thread that created it.");

        // Lua's own limit does not see recursion that passes through several environments.
        RuntimeHelpers.EnsureSufficientExecutionStack();
    }

    private void Load(string source, string chunkName)
    {
        if (_running.LoadBuffer(Encoding.UTF8.GetBytes(source), chunkName, "t") != LuaStatus.OK)
            throw ToException(TakeAbove(_running.GetTop() - 1)[0]);
    }

    /// <summary>Calls the function that lies under its arguments on the stack.</summary>
    private object?[] CallPushed(int argumentCount)
    {
        int handlerAt = _running.GetTop() - argumentCount;
        _stack.Push(_running, _errorHandler);
        _running.Insert(handlerAt);
        var status = _running.PCall(argumentCount, -1, _errorHandler is null ? 0 : handlerAt);
        _running.Remove(handlerAt);

        object?[] results = TakeAbove(handlerAt - 1);
        return status == LuaStatus.OK ? results : throw ToException(results[0]);
    }

    private object?[] TakeAbove(int height)
    {
        object?[] values = _stack.TakeAbove(_running, height);

        // The caller may have let go of the environment, which must not close under the work above.
        GC.KeepAlive(this);
        return values;
    }
}
