namespace Tresk.DevTools.Tests;

[Collection(typeof(ForcedCollections))]
public class LuaBindingTests
{
    [Fact]
    public void Values_keep_their_kind_and_their_text_both_ways() => Launch.Run(app =>
    {
        var env = new LuaEnv();
        object?[] values = [long.MaxValue, 2.0, true, null, "", "飞机\0🛩", new Plane()];

        var echo = (LuaReference)env.Run("return function(...) return ... end")[0]!;

        Assert.Equal(values, echo.Call(values));
        Assert.Equal([6L, "机"], env.Run("return #'飞机', utf8.char(0x673A)"));
        Assert.Empty(env.Run(""));
        env.Run("print('飞机', nil, 1.5, setmetatable({}, { __tostring = function() return 'own' end }))");
        Assert.Equal("飞机\tnil\t1.5\town", app.Logged()[^1]);
    });

    [Fact]
    public void Scripts_use_public_members_as_the_host_does() => Launch.Run(_ =>
    {
        (string Script, string Result)[] cases =
        [
            ("return plane.Name, Plane().Name, Plane.MaxCrew", "歼-20 unnamed 4"),
            ("plane.Ammo = 10 / 2; return plane:TryFire(2)", "True 3"),
            ("return Plane.Kind(1), Plane.Kind(1.5), Plane.Kind('1'), Plane.Kind(plane)", "int float text object"),
            ("plane.Role = 'Bomber'; return plane.Role == import('Tresk.DevTools.Tests.Role').Bomber", "True"),
            ("plane.Serial = math.maxinteger; return plane.Serial", "9223372036854775807"),
            ("plane.Bays = { 7, 8 }; plane.Bays[1] = 9; return plane.Bays[0], plane.Bays[1]", "7 9"),
            ("return Plane.Join('+', 1, 2), Plane.Join('+', { 3, 4 }), Plane.Join('+', plane.Bays)", "1+2 3+4 7+9"),
            ("plane.Tuning['lift'] = 0.5; return plane.Tuning.lift, plane.Tuning.Count", "0.5 1"),
            ("return Plane.Apply(function(n) return n * 2 end, 21)", "42"),
            ("local v = import('Vector3')(1, 2, 3); v.Y = 5; return v.X + v.Y", "6"),
            ("return import('SceneObject')('Lua'):Add(import('Tresk.LuaEnvManager')).Name", "LuaEnvManager"),
        ];
        var env = Scripts.NewEnv();

        Assert.All(cases, row => Assert.Equal(row.Result, env.Show(row.Script)));
    });

    [Fact]
    public void Misuse_is_an_error_that_names_the_line_and_the_culprit() => Launch.Run(_ =>
    {
        (string Script, string Culprit)[] cases =
        [
            ("import('No.Such')", "No.Such"),
            ("import('Tresk.LuaStack')", "Tresk.LuaStack"),
            ("local _ = plane.Secret", "Secret"),
            ("plane.Name = 'other'", "Name"),
            ("Plane.MaxCrew = 5", "MaxCrew"),
            ("plane.Ammo = 1.5", "Int32"),
            ("plane.Ammo = 1 << 40", "Int32"),
            ("plane.Ammo = nil", "nil"),
            ("plane.Role = 'Tanker'", "Tanker"),
            ("plane.TakeHit(1)", "colon"),
            ("plane:TakeHit('hard')", "TakeHit"),
            ("Plane.Apply(function() end, 1)", "nil"),
            ("Plane.Crash()", "引擎 on fire"),
        ];
        var env = Scripts.NewEnv();

        Assert.All(cases, row =>
        {
            string message = Assert.Throws<LuaException>(() => env.Run(row.Script)).Message;
            Assert.StartsWith("chunk:1: ", message);
            Assert.Contains(row.Culprit, message);
        });
    });

    [Fact]
    public void A_function_that_was_added_as_a_listener_can_be_removed() => Launch.Run(_ =>
    {
        var env = Scripts.NewEnv();
        env.Run("total = 0; function count(damage) total = total + damage end; plane:add_Hit(count)");
        Scripts.CollectHostGarbage();
        env.Tick();

        Assert.Equal("3", env.Show("plane:TakeHit(3); plane:remove_Hit(count); plane:TakeHit(4); return total"));
    });

    [Fact]
    public void Each_side_keeps_what_it_holds_and_lets_go_of_the_rest() => Launch.Run(_ =>
    {
        var env = new LuaEnv();
        env.Run("seen = setmetatable({}, { __mode = 'v' })");
        var kept = (LuaReference)env.Run("seen.kept = { 'cargo' }; return seen.kept")[0]!;
        var lent = Exchange(env);

        Scripts.CollectHostGarbage();
        env.Tick();
        env.Run("collectgarbage()");
        Scripts.CollectHostGarbage();

        Assert.False(lent.IsAlive);
        Assert.Equal([kept, null], env.Run("return seen.kept, seen.dropped"));
        Assert.Equal("cargo", kept[1]);

        static WeakReference Exchange(LuaEnv env)
        {
            var plane = new Plane();
            ((LuaReference)env.Run("return function() seen.dropped = {}; return seen.dropped end")[0]!).Call(plane);
            return new(plane);
        }
    });

    [Fact]
    public void Coroutines_call_the_host_and_are_called_back() => Launch.Run(_ =>
    {
        string results = Scripts.NewEnv().Show("""
            local step = coroutine.wrap(function(n)
                n = coroutine.yield(Plane.Apply(function(m) return m + Plane.MaxCrew end, n))
                coroutine.yield((pcall(Plane.Crash)))
                return Plane.Kind(n)
            end)
            return step(1), Plane.Apply(function() return step('two') and 1 or 0 end, 0), step()
            """);

        Assert.Equal("5 0 text", results);
    });
}
