using System.Collections.Concurrent;
using System.Text;
using KeraLua;
using Tresk.Engine;

namespace Tresk;

/// <summary>A Lua 5.4 environment whose scripts can use the framework's public types. Main thread only.</summary>
/// <remarks>
/// A script gets a type with import("Full.Name"), calls it to construct one, and uses members as in C#, with a colon
/// for instance methods. Lua functions convert to delegates and sequences to arrays. Text is UTF-8 both ways.
/// </remarks>
public sealed class LuaEnv
{
    private readonly Lua _lua = new() { Encoding = Encoding.UTF8 };
    private readonly List<ModuleLoader> _loaders = [];
    private readonly ConcurrentQueue<int> _releasedSlots = new();
    private readonly LuaStack _stack;
    private readonly LuaReference? _errorHandler;

    // Lua holds only a pointer to it.
    private readonly LuaFunction _hostFunction;

    public LuaEnv()
    {
        _stack = new(this);
        _hostFunction = AnswerScript;

        using var prelude = new StreamReader(typeof(LuaEnv).Assembly.GetManifestResourceStream("Prelude.lua")!);
        Load(prelude.ReadToEnd(), "=prelude");
        _lua.PushCFunction(_hostFunction);
        _lua.NewMetaTable(LuaStack.ObjectMetatable);
        _errorHandler = (LuaReference)CallPushed(2)[0]!;
    }

    /// <summary>Gives a module's source, or none when it has no such module.</summary>
    public delegate byte[]? ModuleLoader(ref string fileName);

    /// <summary>Adds a place where "require" looks, before Lua's own search of the disk.</summary>
    public void AddLoader(ModuleLoader loader) => _loaders.Add(loader);

    /// <summary>Runs a chunk and gives what it returns: flags, longs, doubles, texts, objects, <see cref="LuaReference"/>s, and null for nil.</summary>
    /// <exception cref="LuaException">It does not compile, or it failed.</exception>
    public object?[] Run(string source, string chunkName = "chunk")
    {
        Load(source, "=" + chunkName);
        return CallPushed(0);
    }

    /// <summary>Lets go of the Lua values that the host has dropped and takes one step of Lua's collector.</summary>
    public void Tick()
    {
        while (_releasedSlots.TryDequeue(out int slot))
            _lua.Unref(LuaRegistry.Index, slot);
        _lua.GarbageCollector(LuaGC.Step, 0);
    }

    internal void ReleaseLater(int slot) => _releasedSlots.Enqueue(slot);

    internal object?[] Call(LuaReference function, object?[] arguments)
    {
        _stack.PushAll(_lua, [function, .. arguments]);
        return CallPushed(arguments.Length);
    }

    internal object? RawGet(LuaReference table, object key)
    {
        int top = _lua.GetTop();
        _stack.PushAll(_lua, [table, key]);
        _lua.RawGet(-2);
        return _stack.TakeAbove(_lua, top)[^1];
    }

    private void Load(string source, string chunkName)
    {
        if (_lua.LoadBuffer(Encoding.UTF8.GetBytes(source), chunkName, "t") != LuaStatus.OK)
            throw new LuaException($"{_stack.TakeAbove(_lua, _lua.GetTop() - 1)[0]}", "");
    }

    /// <summary>Calls the function that lies under its arguments on the stack.</summary>
    private object?[] CallPushed(int argumentCount)
    {
        int handlerAt = _lua.GetTop() - argumentCount;
        _stack.PushAll(_lua, [_errorHandler]);
        _lua.Insert(handlerAt);
        var status = _lua.PCall(argumentCount, -1, _errorHandler is null ? 0 : handlerAt);
        _lua.Remove(handlerAt);

        object?[] results = _stack.TakeAbove(_lua, handlerAt - 1);
        return status == LuaStatus.OK ? results
            : results[0] is LuaReference { IsTable: true } report ? throw new LuaException($"{report[1]}", $"{report[2]}")
            : throw new LuaException($"{results[0]}", "");
    }

    private int AnswerScript(IntPtr state)
    {
        // A coroutine calls on a stack of its own.
        var caller = Lua.FromIntPtr(state);
        try
        {
            _stack.PushAll(caller, [true, .. Answer(caller)]);
        }
        catch (Exception error)
        {
            caller.SetTop(0);
            _stack.PushAll(caller, [false, $"{error.GetType().Name}: {error.Message}"]);
        }

        return caller.GetTop();
    }

    private object?[] Answer(Lua caller)
    {
        if (caller.ToString(1, callMetamethod: false) == "release")
        {
            _stack.Release(caller, 2);
            caller.SetTop(0);
            return [];
        }

        return _stack.TakeAbove(caller, 0) switch
        {
            ["print", var text] => Print(text),
            ["load", string name] => FindModule(name),
            ["import", string name] => [LuaMembers.Import(name)],
            ["get", { } target, { } key] => [LuaMembers.Get(target, key)],
            ["set", { } target, { } key, var value] => LuaMembers.Set(target, key, value),
            ["invoke", { } target, .. var arguments] => LuaMembers.Invoke(target, arguments),
            ["equals", var a, var b] => [Equals(a, b)],
            ["text", var target] => [$"{target}"],
            var request => throw new ArgumentException($"Bad arguments for {request[0]}."),
        };
    }

    private static object?[] Print(object? text)
    {
        Log.Message(text);
        return [];
    }

    private object?[] FindModule(string name)
    {
        foreach (var loader in _loaders)
        {
            string file = name;
            if (loader(ref file) is { } source)
                return [new TextAsset(source).Text, file];
        }

        return [];
    }
}
