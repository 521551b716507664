/*
 * Checks singleton components: Inst finds an existing instance, InstAC creates a missing one, and
 * Construct and Release frame its life. TempData is tested as a ready-made singleton that keeps
 * values by key across scene loads. Each test launches its own app, since the instances live in
 * its scene and the warnings and errors are read from its log.
 */
namespace Tresk.Core.Tests;

public class SingletonTests
{
    [Fact]
    public void Inst_only_looks_while_InstAC_creates_once() => Launch.Run(app =>
    {
        // A miss returns null and logs an error, but creates nothing.
        Assert.Null(Manager.Inst);
        Assert.StartsWith($"No instance of {typeof(Manager).FullName}, if you", Assert.Single(app.TakeErrors()));

        var manager = Manager.InstAC!;
        Assert.Same(manager, Manager.InstAC);
        Assert.Same(manager, Manager.Inst);
        Assert.Equal(($"A Temp Instance of {typeof(Manager).FullName}", "C"), (manager.Name, manager.Steps));
        Assert.Single(app.Logged(LogKind.Warning));

        Manager.Destroy();
        app.Step();
        // Destroy releases and removes the component while its scene object lives on. The managed
        // object can still be read, which is how Steps shows the R.
        Assert.Equal((false, "CR", true), (Manager.Exist(), manager.Steps, manager.Owner.IsAlive()));
    });

    [Fact]
    public void A_duplicate_constructs_the_held_one_again_and_is_adopted_only_after_it() => Launch.Run(app =>
    {
        var first = new SceneObject("first").Add<Manager>();
        // The arrival of a second instance runs Construct on the first again, hence CC, and leaves
        // itself untouched.
        var second = new SceneObject("second").Add<Manager>();
        Assert.Same(first, Manager.Inst);

        first.DestroyNow();
        // Once the first is gone the second is found and held, but its Construct is not run, so
        // its Steps stay empty.
        Assert.Same(second, Manager.Inst);
        Assert.Equal(("CCR", ""), (first.Steps, second.Steps));
    });

    [Fact]
    public void TempData_survives_scene_loads_and_the_death_of_a_duplicate() => Launch.Run(app =>
    {
        TempData.Clear();
        // Clearing without an instance must not create one.
        Assert.Empty(Scene.Roots);

        TempData.Inst!.Put("tip", "bank left");
        // The duplicate has to go without taking the held instance or its values along.
        new SceneObject("duplicate").Add<TempData>();
        Scene.Load(TestApp.Template("{}"));
        app.Step();

        var data = TempData.Inst;
        Assert.Equal("TempData", Assert.Single(Scene.Roots).Name);
        Assert.Equal("bank left", data.Get("tip"));
        Assert.Equal("bank left", data.Pop("tip"));
        Assert.Null(data.Pop("tip"));

        data.Put("a", 1);
        data.Put("b", 2);
        // Storing null removes the key.
        data.Put("a", null);
        Assert.Equal((false, true), (data.Has("a"), data.Has("b")));
        TempData.Clear();
        Assert.False(data.Has("b"));
    });

    [Fact]
    public void Nothing_is_created_once_the_application_quits() => Launch.Run(app =>
    {
        // Reading the property is what creates the instance, so there is one to lose on quitting.
        _ = TempData.Inst;
        app.Quit();

        Assert.Null(TempData.Inst);
        Assert.Empty(Scene.Roots);
        Assert.Equal("Application Quit ", app.Logged(LogKind.Warning)[^1]);
    });

    [Fact]
    public void The_editor_reports_a_type_that_hides_its_set_up() => Launch.Run(new() { IsEditor = true }, app =>
    {
        // A type that declares only Construct draws no report, so the single error below belongs
        // to Clashing.
        new SceneObject("fine").Add<Manager>();
        new SceneObject("clashing").Add<Clashing>();
        Assert.StartsWith("Clashing declares both Construct and OnCreated", Assert.Single(app.TakeErrors()));
    });

    private sealed class Manager : MonoSingleton<Manager>
    {
        /// <summary>
        /// Records the calls in order, C for Construct and R for Release.
        /// </summary>
        public string Steps { get; private set; } = "";

        protected override void Construct() => Steps += "C";

        protected override void Release() => Steps += "R";
    }

    /// <summary>
    /// Declares both set-up methods, the combination that the editor reports.
    /// </summary>
    private sealed class Clashing : MonoSingletonAC<Clashing>
    {
        protected override void OnCreated() { }

        protected override void Construct() { }

        protected override void Release() { }
    }
}
