/*
 * Checks that hooks registered on the assembly run once, before and after the first scene. They
 * are named by text in the attributes, so renaming a method means changing its attribute. Both
 * pass their moment to one shared delegate, which the test sets to throw, so that each run leaves
 * an error to count.
 */
using Tresk.Engine.Tests;

[assembly: LoadHook(LoadMoment.AfterFirstScene, typeof(LoadHookTests), "After")]
[assembly: LoadHook(LoadMoment.BeforeFirstScene, typeof(LoadHookTests), "Before")]

namespace Tresk.Engine.Tests;

public class LoadHookTests
{
    // The hooks run in every launch of this assembly, and must do nothing in the others.
    private static Action<string>? _during;

    [Fact]
    public void Hooks_run_once_around_the_first_scene_even_when_one_fails() =>
        Launch.Run(new() { BeforeFirstScene = true }, app =>
        {
            var scene = TestApp.Template("""{ "children": [{ "name": "a" }] }""");
            _during = moment => throw new InvalidOperationException($"{moment} {Scene.Roots.Count}");

            FrameLoop.LoadFirstScene(scene);
            Scene.Load(scene);
            app.Step();

            // No root exists at the first hook, and "a" is there at the second. The later
            // Scene.Load adds no error, so it ran no hook.
            Assert.Equal(
                ["InvalidOperationException: before 0", "InvalidOperationException: after 1"],
                app.TakeErrors());
        });

    private static void Before() => _during?.Invoke("before");

    private static void After() => _during?.Invoke("after");
}
