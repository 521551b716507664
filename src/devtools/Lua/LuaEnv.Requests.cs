using System.Runtime.InteropServices;
using KeraLua;
using Tresk.Engine;

namespace Tresk;

// The one function through which scripts reach the host. Nothing here may raise a Lua error or let an exception out:
// either would unwind through the other side's frames and abort the process. The prelude raises the errors instead.
public sealed partial class LuaEnv
{
    private static object?[] Print(object? text)
    {
        Log.Message(text);
        return [];
    }

    /// <summary>Arguments for Lua's "error": level 2 adds the calling line, which a script's error has.</summary>
    private static object?[] Explain(Exception error) =>
        error is LuaException ? [error.Message, 0] : [$"{error.GetType().Name}: {error.Message}", 2];

    private int AnswerScript(IntPtr state)
    {
        var outer = _running;
        var caller = _running = state == _main.Handle ? _main : WrapCoroutine(state);
        try
        {
            _stack.PushAll(caller, [true, .. Answer()]);
        }
        catch (Exception error)
        {
            caller.SetTop(0);
            _stack.PushAll(caller, [false, .. Explain(error)]);
        }

        _running = outer;
        return caller.GetTop();
    }

    /// <summary>
    /// KeraLua roots each coroutine's wrapper with a handle in the coroutine's extra space and never frees it, so the
    /// handle is freed here and the space put back as Lua filled it, from the main state's.
    /// </summary>
    private Lua WrapCoroutine(IntPtr state)
    {
        var coroutine = Lua.FromIntPtr(state);
        GCHandle.FromIntPtr(Marshal.ReadIntPtr(coroutine.ExtraSpace)).Free();
        Marshal.WriteIntPtr(coroutine.ExtraSpace, Marshal.ReadIntPtr(_main.ExtraSpace));
        return coroutine;
    }

    private object?[] Answer()
    {
        if (_running.ToString(1, callMetamethod: false) == "release")
        {
            _stack.Release(_running, 2);
            _running.SetTop(0);
            return [];
        }

        return TakeAbove(0) switch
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
