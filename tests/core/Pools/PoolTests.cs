/*
 * Checks two object pools, one chosen by component type and one by string key. Init on the shared
 * instance comes first, CreatePooled hands out a member, DestroyPooled takes it back and Release
 * ends the pool. Idle members wait under a scene object with a PoolAttach, so a scene load ends a
 * pool as well, and the tests cover calls made before, between and after these steps.
 */
using Bullets = GenericPoolManager<Tresk.Core.Tests.PoolTests.Bullet>;

namespace Tresk.Core.Tests;

public class PoolTests
{
    private static readonly string BulletName = typeof(Bullet).FullName!;

    [Fact]
    public void Members_are_reused_oldest_first_and_placed_anew() => Launch.Run(app =>
    {
        Bullets.Inst.Init(new SceneObject("bullet").Add<Bullet>());
        Bullet first = Fire(), second = Fire(), third = Fire();
        second.Node.LocalScale = new(3, 3, 3);
        // The second goes back before the first, so it is the oldest idle member and must be the
        // next one out. Its scale was changed to show that it is reset.
        Bullets.DestroyPooled(second);
        Bullets.DestroyPooled(first);

        var root = Scene.Find<PoolAttach>()!;
        Assert.Equal((1, 2, 3), (root.ActiveCount, root.AvailableCount, root.TotalCount));
        // An idle member is switched off and hangs under the pool's root.
        Assert.Equal((false, root.Node), (first.Owner.IsActive, first.Node.Parent));
        Assert.Equal(HideFlags.HideInHierarchy, first.Owner.HideFlags);

        Assert.Same(second, Bullets.CreatePooled(new(1, 2, 3), new Vector3(0, 90, 0)));
        Assert.True(second.IsActiveAndEnabled && second.Node.Parent is null && third.Node.Parent is null);
        Assert.Equal((new Vector3(1, 2, 3), Vector3.One), (second.Node.Position, second.Node.LocalScale));
        // A yaw of 90 degrees turns forward into right, which proves that the angles were applied.
        Assert.True(second.Node.Rotation * Vector3.Forward == Vector3.Right);
    });

    [Fact]
    public void The_generic_pool_works_from_Init_to_the_end_of_the_scene() => Launch.Run(app =>
    {
        // Reading a count before Init gives 0 in silence; only the Fire below logs "Not Init".
        Assert.Equal(0, Bullets.TotalCount);
        Assert.Null(Fire());
        var template = new SceneObject("bullet").Add<Bullet>();
        // The template must outlive the scene load, because a later Init uses it again.
        template.Owner.KeepAcrossScenes();
        Bullets.Inst.Init(template, 2);
        // Refused with an error, so the pool keeps its 2 members and does not grow to 5.
        Bullets.Inst.Init(template, 5);
        Assert.Equal(["Not Init", BulletName + "泛型对象池重复初始化"], app.TakeErrors());
        Assert.Equal(2, Bullets.AvailableCount);

        var kept = Fire();
        // Keeps a member in use alive while the scene load takes its pool away.
        kept.Owner.KeepAcrossScenes();

        Scene.Load(TestApp.Template("{}"));
        app.Step();
        Assert.Equal((0, 0, null), (Bullets.TotalCount, Bullets.ActiveCount, Fire()));
        Bullets.Release();
        // With no pool left to return to, the member is destroyed, which shows after the next
        // step.
        Bullets.DestroyPooled(kept);
        app.Step();
        Assert.Equal(["Not Init"], app.TakeErrors());
        Assert.False(kept.IsAlive());

        Bullets.Inst.Init(template);
        Assert.True(Fire().IsAlive());
        Bullets.Release();
        // After Release in the same scene Fire throws, whereas before Init or after a scene load
        // it returns null.
        Assert.Throws<InvalidOperationException>(Fire);
        Scene.Load(TestApp.Template("{}"));
        app.Step();
        Assert.Equal([BulletName + "对象池已经提前销毁了"], app.TakeErrors());
    });

    [Fact]
    public void Keyed_pools_share_a_root_and_release_only_idle_members() => Launch.Run(app =>
    {
        var wing = new SceneObject("wing").Node;
        wing.Position = new(10, 0, 0);
        PoolManager.Inst.Init("flare", new SceneObject("flare"));
        PoolManager.Inst.Init("smoke", new SceneObject("smoke"), 1);
        // The key is taken, so wing is refused as a template and the pool keeps its one smoke.
        PoolManager.Inst.Init("smoke", wing.Owner, 1);
        Assert.Equal(["smokeAlready Inited"], app.TakeErrors());

        var flare = PoolManager.CreatePooled("flare", new(11, 0, 0), Quaternion.Identity, Vector3.One, wing)!;
        var smoke = Assert.Single(Assert.Single(Scene.FindAll<PoolAttach>()).Node.Children);
        // The position is given in world space: 11 under a parent at 10 is 1 locally. The count of
        // 2 spans both keys, one flare in use and one idle smoke.
        Assert.Equal(("wing/flare", Vector3.Right, 2), (flare.Node.Path, flare.Node.LocalPosition, PoolManager.TotalCount));

        PoolManager.Release();
        app.Step();
        Assert.True(flare.IsAlive() && !smoke.IsAlive());
        Assert.Null(PoolManager.CreatePooled("flare", Vector3.Zero, Vector3.Zero));
        // A member returned after Release is destroyed, not kept.
        PoolManager.DestroyPooled("flare", flare);
        app.Step();
        Assert.False(flare.IsAlive());
    });

    [Fact]
    public void Taking_and_giving_back_allocate_nothing() => Launch.Run(app =>
    {
        var template = new SceneObject("bullet").Add<Bullet>();
        Bullets.Inst.Init(template, 2);
        PoolManager.Inst.Init("bullet", template.Owner, 2);

        // Init has already made two members, so the measured call reuses one and creates none.
        Assert.Equal(0, Allocations.Of(() => Bullets.DestroyPooled(Fire())));
        Assert.Equal(0, Allocations.Of(() =>
            PoolManager.DestroyPooled("bullet", PoolManager.CreatePooled("bullet", Vector3.One, Vector3.Up)!)));
    });

    /// <summary>
    /// The mark at the end only quiets the compiler: without a working pool this returns null, and
    /// tests rely on that.
    /// </summary>
    private static Bullet Fire() => Bullets.CreatePooled(Vector3.Zero, Quaternion.Identity)!;

    internal sealed class Bullet : SceneComponent;
}
