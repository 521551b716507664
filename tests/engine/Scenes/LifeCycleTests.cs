/*
 * Checks in which order the engine calls the steps of a component, from creation through frames to
 * destruction, scene loads and quitting. The tests put Probe components on scene objects, drive
 * the app with Step, and compare the journal that Probe.Take returns and empties. As each call
 * clears the journal, an expected text covers just what happened since the call before it.
 */
namespace Tresk.Engine.Tests;

public class LifeCycleTests
{
    [Fact]
    public void A_component_lives_through_its_steps_in_order() => Launch.Run(app =>
    {
        var probe = new SceneObject("a").Add<Probe>();
        Assert.Equal("a.created a.enabled", Probe.Take());

        // The start is held back until the first step and comes once, ahead of the first frame.
        app.Step(2);
        Assert.Equal("a.started a.frame a.frame", Probe.Take());

        probe.Enabled = false;
        app.Step();
        probe.Enabled = true;
        app.Host.Send(new(HostEventKind.Paused));
        app.Step();
        // The step taken while disabled notes no frame, and enabling again does not repeat the
        // start.
        Assert.Equal("a.disabled a.enabled a.paused a.frame", Probe.Take());

        // Destroy only marks the object: it stays alive and gets one more frame before its end
        // comes in the same step. DestroyNow acts at once.
        probe.Owner.Destroy();
        Assert.True(probe.IsAlive());
        app.Step();
        Assert.Equal("a.frame a.disabled a.destroyed", Probe.Take());
        Assert.False(probe.IsAlive() || probe.Owner.IsAlive() || probe.Node.IsAlive());
        Assert.Empty(Scene.Roots);
    });

    [Fact]
    public void Nothing_is_created_under_an_inactive_parent_and_what_was_never_created_is_not_told_of_its_end() => Launch.Run(app =>
    {
        var parent = new SceneObject("parent") { IsActive = false };
        // Disabled before it was ever created, so activating the parent brings "created" without
        // "enabled".
        new SceneObject("a", parent.Node).Add<Probe>().Enabled = false;
        new SceneObject("b", parent.Node).Add<Probe>().DestroyNow();
        app.Step();
        Assert.Equal("", Probe.Take());
        Assert.Null(Scene.Find<Probe>());
        Assert.Single(Scene.FindAll<Probe>(includeInactive: true));

        parent.IsActive = true;
        app.Step();
        Assert.Equal("a.created", Probe.Take());
        Assert.NotNull(Scene.FindObject("a"));
    });

    [Fact]
    public void A_scene_load_keeps_marked_objects_and_creates_the_new_ones_by_execution_order() => Launch.Run(app =>
    {
        // As it is already disabled, the load notes only its destruction. Its earlier steps are
        // cleared by the Take below.
        new SceneObject("old").Add<Probe>().Enabled = false;
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        Probe.Take();

        Scene.Load(TestApp.Template("""
            { "children": [
                { "name": "a", "components": [{ "type": "Tresk.Engine.Tests.Probe" }] },
                { "name": "b", "components": [{ "type": "Tresk.Engine.Tests.EarlyProbe" }] }
            ] }
            """));
        app.Step();

        // b comes first although it stands second, since EarlyProbe has the lowest execution
        // order. Each component is created and enabled before the next is created, but the starts
        // are all done before the frames begin.
        Assert.Equal("old.destroyed b.created b.enabled a.created a.enabled b.started a.started b.frame a.frame", Probe.Take());
        Assert.True(kept.IsAlive());
        Assert.Equal("Test", Scene.Name);

        app.Quit();
        // Quitting is told by execution order, while the ending takes a before b, as they stand in
        // the template.
        Assert.Equal("b.quit a.quit a.disabled a.destroyed b.disabled b.destroyed", Probe.Take());
    });

    [Fact]
    public void A_step_that_fails_or_destroys_its_neighbour_does_not_upset_the_frame() => Launch.Run(app =>
    {
        var (a, b, _) = (new SceneObject("a").Add<Probe>(), new SceneObject("b").Add<Probe>(), new SceneObject("c").Add<Probe>());
        app.Step();
        Probe.Take();
        // Called from within a's frame step. It clears itself first so that only this one frame
        // fails; b is destroyed before its turn comes, and c must still get its frame.
        a.During = _ =>
        {
            a.During = null;
            b.Owner.DestroyNow();
            throw new InvalidOperationException("boom");
        };

        app.Step();

        Assert.Equal("a.frame b.disabled b.destroyed c.frame", Probe.Take());
        Assert.Equal(["InvalidOperationException: boom"], app.TakeErrors());
    });

    [Fact]
    public void The_editor_resets_and_validates_an_added_component() => Launch.Run(new() { IsEditor = true }, _ =>
    {
        new SceneObject("a").Add<Probe>();
        Assert.Equal("a.reset a.validated a.created a.enabled", Probe.Take());
    });

    [Fact]
    public void An_idle_frame_and_switching_an_object_allocate_nothing() => Launch.Run(app =>
    {
        var camera = new SceneObject("camera").Add<Camera>();
        var shelf = new SceneObject("shelf");
        camera.Repeat(() => { }, 0, 0.1f);
        var moved = new SceneObject("moved", shelf.Node);

        Assert.Equal(0, Allocations.Of(() =>
        {
            // Each pass flips the object, and parks it under the shelf when inactive or at the top
            // when active, so two passes lead back to the start and the action can be repeated
            // without anything piling up.
            moved.IsActive = !moved.IsActive;
            moved.Node.SetParent(moved.IsActive ? null : shelf.Node);
            app.Step();
        }));
    });
}
