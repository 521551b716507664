using System.Collections;

namespace Tresk.DevTools.Tests;

[Collection(typeof(ForcedCollections))]
public class LuaEnvManagerTests
{
    [Fact]
    public void The_manager_greets_outlives_its_scene_and_starts_afresh_after_an_unload() => Launch.Run(app =>
    {
        var manager = AddManager();
        var first = manager.Env;
        first.Run("mark = 1");
        Scene.Load(TestApp.Template("{}"));
        app.Step(2);

        Assert.Equal(["lua env ready"], app.Logged());
        Assert.Same(first, Scene.FindObject("LuaEnvManager")!.Get<LuaEnvManager>()!.Env);

        manager.Unload();
        Assert.Equal(("nil", "1"), (manager.Env.Show("return mark"), first.Show("return mark")));
    });

    [Fact]
    public void Modules_are_found_by_their_exact_name_and_then_among_the_mods() => Launch.Run(app =>
    {
        app.AddResource("game.util.lua", "\uFEFFreturn '工具'");
        app.AddResource("luamods/game.util.lua", "return 'hidden'");
        app.AddResource("luamods/mod.lua", "return ...");
        app.AddResource("empty.lua", "");
        app.AddResource("broken.lua", "\nreturn +");
        app.AddResource("game/other.lua", "return 'not by dots'");
        var env = LuaEnvManager.CreateLuaEnv();

        Assert.Equal("工具 mod True", env.Show("return require 'game.util', require 'mod', (require 'empty')"));
        Assert.StartsWith("broken:2: ", Assert.Throws<LuaException>(() => env.Run("require 'broken'")).Message);
        Assert.Empty(app.TakeErrors());

        Assert.Contains("not found", Assert.Throws<LuaException>(() => env.Run("require 'game.other'")).Message);
        Assert.Equal(["game.other文件不存在!"], app.TakeErrors());
    });

    [Fact]
    public void The_environment_is_ticked_when_more_than_a_second_has_passed() => Launch.Run(app =>
    {
        // With the collector stopped, only a tick finalizes anything; in this mode each one is a whole collection.
        var env = AddManager().Env;
        env.Run("""
            collectgarbage('generational'); collectgarbage('stop')
            ticks = 0
            local counter = {}
            counter.__gc = function() ticks = ticks + 1; setmetatable({}, counter) end
            setmetatable({}, counter)
            """);

        double[] frames = [1, 0.25, 1, 0.25, 0.25];
        Assert.Equal(["0", "1", "1", "2", "2"], frames.Select(seconds =>
        {
            app.Step(1, seconds);
            return env.Show("return ticks");
        }).ToArray());
    });

    [Fact]
    public void A_coroutine_sleeps_on_a_frame_and_on_a_wait_object() => Launch.Run(app =>
    {
        var env = AddManager().Env;
        env.Run("""
            local function wait(awaited)
                local sleeper = coroutine.running()
                import('Tresk.LuaEnvManager').Inst:YieldAndCallback(awaited, function()
                    assert(coroutine.resume(sleeper))
                end)
                coroutine.yield()
            end
            coroutine.wrap(function()
                stage = 1; wait(nil)
                stage = 2; wait(import('SecondsWait')(0.5))
                stage = 3
            end)()
            """);
        Assert.Equal("1", env.Show("return stage"));

        app.Step();
        env.Run("collectgarbage()");
        Scripts.CollectHostGarbage();
        app.Advance(0.25);
        Assert.Equal("2", env.Show("return stage"));

        app.Advance(0.25);
        Assert.Equal("3", env.Show("return stage"));
    });

    [Fact]
    public void The_callback_of_a_routine_comes_in_the_frame_in_which_it_ends() => Launch.Run(app =>
    {
        List<long> frames = [];
        AddManager().YieldAndCallback(Body(), () => frames.Add(Clock.FrameCount));
        long start = Clock.FrameCount;

        app.Step(5);

        Assert.Equal([start + 2, start + 2], frames);

        IEnumerator Body()
        {
            yield return null;
            yield return null;
            frames.Add(Clock.FrameCount);
        }
    });

    [Fact]
    public void A_failing_or_missing_callback_is_logged_and_stops_no_other() => Launch.Run(app =>
    {
        var env = AddManager().Env;
        env.Run("""
            local manager = import('Tresk.LuaEnvManager').Inst
            manager:YieldAndCallback(nil, function() error('late fault') end)
            manager:YieldAndCallback(nil, nil)
            manager:YieldAndCallback(nil, function() called = true end)
            """);

        app.Step();

        Assert.Collection(app.TakeErrors(),
            error => Assert.Contains("chunk:2: late fault", error),
            error => Assert.Contains(nameof(NullReferenceException), error));
        Assert.Equal("True", env.Show("return called"));
    });

    private static LuaEnvManager AddManager() => new SceneObject("Scripts").Add<LuaEnvManager>();
}
