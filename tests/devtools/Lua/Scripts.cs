namespace Tresk.DevTools.Tests;

internal static class Scripts
{
    /// <summary>An environment with the type <see cref="Plane"/> as "Plane", and one of it as "plane".</summary>
    public static LuaEnv NewEnv()
    {
        var env = new LuaEnv();
        env.Run($"Plane = import('{typeof(Plane).FullName}'); plane = Plane('歼-20')");
        return env;
    }

    /// <summary>What a chunk returns, separated by spaces.</summary>
    public static string Show(this LuaEnv env, string source) =>
        string.Join(' ', env.Run(source).Select(value => value ?? "nil"));

    public static void CollectHostGarbage()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
