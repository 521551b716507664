using System.Collections;
using Tresk.Engine;

namespace Tresk;

/// <summary>Owns the one Lua environment that the game's scripts run in. It must be placed in a scene.</summary>
public class LuaEnvManager : MonoSingleton<LuaEnvManager>
{
    private const float TickInterval = 1;

    private LuaEnv? _luaEnv;
    private float _lastUpdateTime;

    /// <summary>The environment, made at first use and again after <see cref="Unload"/>.</summary>
    public LuaEnv Env => _luaEnv ??= CreateLuaEnv();

    /// <summary>A further, separate environment that finds its modules among the built-in resources.</summary>
    public static LuaEnv CreateLuaEnv()
    {
        var env = new LuaEnv();
        env.AddLoader(CustomLuaLoader);
        return env;
    }

    /// <summary>Forgets the environment; whoever still holds it may go on using it.</summary>
    public void Unload() => _luaEnv = null;

    /// <summary>Waits on a routine body, a wait object or, given none, one frame, and then calls back.</summary>
    /// <remarks>A body that fails is logged, and the callback is not called.</remarks>
    public void YieldAndCallback(object? to_yield, Action callback) =>
        StartRoutine(WaitThenCall(to_yield, callback));

    protected override void Construct()
    {
        Name = nameof(LuaEnvManager);
        Owner.KeepAcrossScenes();
        Guard.Run(Init);
    }

    protected override void Release()
    {
    }

    protected override void OnFrame()
    {
        float now = (float)Clock.RealTime;
        if (now - _lastUpdateTime <= TickInterval)
            return;

        _lastUpdateTime = now;
        _luaEnv?.Tick();
    }

    private static byte[]? CustomLuaLoader(ref string fileName)
    {
        var script = BuiltinResources.Load<TextAsset>(fileName)
            ?? BuiltinResources.Load<TextAsset>("luamods/" + fileName);
        if (script is null)
            Log.Error(string.Format("{0}文件不存在!", fileName));
        return script?.Bytes;
    }

    private static IEnumerator WaitThenCall(object? awaited, Action callback)
    {
        yield return awaited;
        callback();
    }

    private void Init() => Env.Run("print('lua env ready')", "chunk");
}
