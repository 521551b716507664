namespace Tresk.DevTools.Tests;

/// <summary>Most of these fail by ending the test process.</summary>
[Collection(typeof(ForcedCollections))]
public class LuaSafetyTests
{
    [Fact]
    public void An_error_carries_its_message_and_the_Lua_stack() => Launch.Run(_ =>
    {
        const string script = """
            local function stall() error('失速') end
            local function climb() stall() end
            climb()
            """;

        var error = Assert.Throws<LuaException>(() => new LuaEnv().Run(script, "飞行"));

        Assert.Equal("飞行:1: 失速", error.Message);
        Assert.Matches(@"(?s)^stack traceback:.*飞行:1: .*'stall'.*飞行:2: .*'climb'.*飞行:3: ", error.StackTrace);
    });

    [Fact]
    public void No_script_error_harms_the_process_or_the_environment() => Launch.Run(_ =>
    {
        (string Script, string Message)[] cases =
        [
            ("return +", "unexpected symbol"),
            ("\eLua", "binary chunk"),
            ("error()", "nil"),
            ("error(plane)", "Plane"),
            ("error(setmetatable({}, { __tostring = error }))", "unreadable error"),
            ("local s = ('x'):rep(1 << 62)", "resulting string too large|not enough memory"),
            ("local function f() return 1 + f() end f()", "stack overflow"),
            ("local function f() Plane.Run(f) end f()", "stack overflow"),
            ("local function f() coroutine.wrap(function() Plane.Run(f) end)() end f()", "stack overflow"),
            ("""
             local function f(depth)
                 if depth > 0 then coroutine.wrap(f)(depth - 1) else Plane.Run(function() f(150) end) end
             end
             f(150)
             """, "stack overflow"),
            ("""
             source = "import('Tresk.LuaEnv')():Run(('source = %q; load(source)()'):format(source))"
             load(source)()
             """, "(?i)stack"),
            ("coroutine.wrap(function() Plane.Run(coroutine.yield) end)()", "attempt to yield"),
            ("Plane.Run(function() Plane.Run(function() Plane.Crash() end) end)", "^chunk:1: Invalid.*on fire$"),
            ("Plane.Run(function() local _ <close> = setmetatable({}, { __close = Plane.Crash }) end)", "Crash"),
            ("local t = {}; t[1] = t; plane.Bays = t", "table"),
        ];
        var env = Scripts.NewEnv();

        Assert.All(cases, row =>
        {
            Assert.Matches(row.Message, Assert.Throws<LuaException>(() => env.Run(row.Script)).Message);
            Assert.Equal("歼-20", env.Show("return plane.Name"));
        });
    });

    [Fact]
    public void Finalizers_may_fail_and_may_use_the_host() => Launch.Run(_ =>
    {
        string finalized = Scripts.NewEnv().Show("""
            local count = 0
            local doomed = { __gc = function() count = count + Plane.Apply(math.abs, -1); Plane.Crash() end }
            for i = 1, 500 do
                setmetatable({}, doomed)
                assert(Plane(tostring(i)).Name == tostring(i))
            end
            collectgarbage()
            return count
            """);

        Assert.Equal("500", finalized);
    });

    // A Lua error that is raised inside a managed callback jumps over the runtime's record of that call,
    // and the next collection that walks the thread's stack aborts the process.
    [Fact]
    public void Scripts_catch_host_exceptions_while_another_thread_collects_garbage() => Launch.Run(_ =>
    {
        var env = Scripts.NewEnv();
        var collector = new Thread(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                GC.Collect(0);
                Thread.Yield();
            }
        });

        collector.Start();
        do
        {
            env.Run("""
                local function crash() Plane.Crash() end
                for _ = 1, 20 do
                    assert(not pcall(crash))
                    assert(not pcall(Plane.Run, crash))
                    assert(not coroutine.resume(coroutine.create(crash)))
                end
                """);
        }
        while (collector.IsAlive);
    });

    [Fact]
    public void An_abandoned_environment_is_closed_without_calling_the_host() => Launch.Run(app =>
    {
        string witness = Path.Combine(app.Folder, "closed");
        Abandon(witness);

        Scripts.CollectHostGarbage();

        Assert.True(File.Exists(witness));
        Assert.DoesNotContain("too late", app.Logged());

        static void Abandon(string witness) => Scripts.NewEnv().Run($$"""
            last = setmetatable({}, { __gc = function() io.open([[{{witness}}]], 'w'):close(); print('too late') end })
            coroutine.wrap(function() return plane.Name end)()
            """);
    });

    [Fact]
    public void A_function_is_refused_on_another_thread_and_in_another_environment() => Launch.Run(app =>
    {
        var mine = (LuaReference)new LuaEnv().Run("return type")[0]!;
        var foreign = (LuaReference)new LuaEnv().Run("return type")[0]!;

        Assert.Throws<InvalidOperationException>(() => app.Await(Task.Run(() => mine.Call(1))));
        Assert.Throws<ArgumentException>(() => mine.Call(foreign));
        Assert.Equal(["function"], mine.Call(mine));
    });
}
