namespace Tresk;

/// <summary>An error of a script; its stack trace is the Lua stack.</summary>
public sealed class LuaException(string message, string luaStack) : Exception(message)
{
    public override string StackTrace => luaStack;

    public override string ToString() => $"{GetType()}: {Message}\n{luaStack}";
}
