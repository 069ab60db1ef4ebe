/*
 * Checks the object pool's life cycle: creating the root, warming up, taking, releasing,
 * disposing, and coping with instances destroyed from outside. The constructor starts a host with
 * a project container and a parent object; each test builds a pool with NewPool and calls InitRoot
 * before it takes or warms anything. Bullet records the calls the pool makes on it, while
 * EffectTemplate builds objects with a return timer. Destruction takes effect on a host tick, so
 * tests step the host before they look at the result. Dispose fails a test if anything was
 * reported to the sink.
 */
using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Extensions.ObjectPool;
using Ramparo.SceneComponents;

namespace Ramparo.Tests.GeneralServices;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly FailingSink _sink = new();
    private readonly GameHost _host;
    private readonly ProjectContext _project;
    private readonly Transform _parent;

    public ObjectPoolTests()
    {
        _host = new GameHost(_sink);
        _host.Enter();
        // Binds Counter so that tests can see whether the pool injects the instances it creates.
        _project = ProjectContext.Create(_host, new InlineInstaller(b => b.Bind<Counter>()));
        var scene = _host.Scenes.ActiveScene;
        _parent = scene.CreateObject("Parent").Transform;
        // Keeps the parent off the origin, so a root left at its parent's place would not read as
        // zero.
        _parent.Position = new Vector2(3, 4);
    }

    public void Dispose()
    {
        // Disposed before the sink is checked, so errors reported during the teardown fail the
        // test too.
        _project.Dispose();
        Assert.Empty(_sink.Reported);
    }

    /// <summary>
    /// The name joins the component type, "_Pool_From_" and the template's Name, which happen to be
    /// equal here. InitRoot creates no instances: Capacity stays 0 although the default count is 2.
    /// </summary>
    [Fact]
    public void The_root_is_named_after_the_type_and_template_and_sits_under_the_given_parent()
    {
        var pool = NewPool<Bullet>(new BulletTemplate(), 2);
        Assert.Null(pool.Root);
        pool.InitRoot(_parent);
        Assert.Equal("Bullet_Pool_From_Bullet", pool.Root!.GameObject.Name);
        Assert.Same(_parent, pool.Root.Parent);
        Assert.Equal(Vector2.Zero, pool.Root.Position);
        Assert.Equal(Vector2.One, pool.Root.LocalScale);
        Assert.Equal(0, pool.Capacity);
    }

    /// <summary>
    /// Created is the default count less the free instances, and never below zero. Instances in use
    /// do not count: with a default of 5, 2 free and 10 used, 3 are still created.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 5)]
    [InlineData(5, 7, 0, 0)]
    [InlineData(5, 2, 10, 3)]
    [InlineData(0, 0, 0, 0)]
    public void WarmUp_tops_the_free_instances_up_to_the_default_count(int defaultCount, int free, int used, int created)
    {
        var pool = NewPool<Bullet>(new BulletTemplate(), defaultCount);
        pool.InitRoot(_parent);
        // ToList makes all the takes happen before the first release. Left lazy, each Get would
        // run between releases and receive the same instance again.
        var taken = Enumerable.Range(0, free + used).Select(_ => pool.Get()).ToList();
        foreach (var b in taken.Take(free))
            pool.Release(b);
        // Capacity covers free and used instances together, so only the difference shows what
        // WarmUp made.
        int before = pool.Capacity;

        pool.WarmUp();

        Assert.Equal(before + created, pool.Capacity);
    }

    [Fact]
    public void Warmed_instances_are_injected_awake_inactive_and_wait_under_the_root()
    {
        var pool = NewPool<Bullet>(new BulletTemplate(), 3);
        pool.InitRoot(_parent);
        pool.WarmUp();

        var waiting = pool.Root!.Children.Select(c => c.GameObject).ToList();
        Assert.Equal(3, waiting.Count);
        Assert.All(waiting, o => Assert.False(o.ActiveSelf));
        Assert.All(waiting, o => Assert.NotNull(o.GetComponent<Bullet>()!.Counter));
        // Awake must have run once during the warm-up even though the instance waits inactive.
        Assert.All(waiting, o => Assert.Equal(1, o.GetComponent<Bullet>()!.Awakened));
    }

    /// <summary>
    /// SetPool comes once, when the instance is created, and OnTake on each take. The second
    /// Release must neither call the instance again nor put it in the free list twice, or two later
    /// takes could share one object.
    /// </summary>
    [Fact]
    public void Get_grows_by_one_when_empty_and_a_double_release_changes_nothing()
    {
        var pool = NewPool<Bullet>(new BulletTemplate(), 0);
        pool.InitRoot(_parent);

        var bullet = pool.Get(new Vector2(10, 1), _parent);
        Assert.Equal(1, pool.Capacity);
        Assert.True(bullet.GameObject.ActiveSelf);
        Assert.Same(_parent, bullet.Transform.Parent);
        Assert.Equal(new Vector2(10, 1), bullet.Transform.Position);
        Assert.Equal(["SetPool", "OnTake"], bullet.Calls);

        pool.Release(bullet);
        pool.Release(bullet);
        Assert.Equal(1, pool.Capacity);
        Assert.Equal(["SetPool", "OnTake", "Release"], bullet.Calls);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Same(pool.Root, bullet.Transform.Parent);

        // The same instance comes back and Capacity stays at 1, so a free instance is used before
        // a new one is made.
        Assert.Same(bullet, pool.Get());
        Assert.Equal(1, pool.Capacity);
    }

    /// <summary>
    /// The instance stays active and pool a does not count it, so releasing to the wrong pool
    /// neither adopts nor switches off an object that b still has in use.
    /// </summary>
    [Fact]
    public void An_instance_of_another_pool_is_ignored()
    {
        var a = NewPool<Bullet>(new BulletTemplate(), 0);
        var b = NewPool<Bullet>(new BulletTemplate(), 0);
        a.InitRoot(_parent);
        b.InitRoot(_parent);
        var fromB = b.Get();
        a.Release(fromB);
        Assert.Equal(0, a.Capacity);
        Assert.True(fromB.GameObject.ActiveSelf);
    }

    [Fact]
    public void ReleaseAllElements_takes_back_every_instance_in_use()
    {
        var pool = NewPool<Bullet>(new BulletTemplate(), 0);
        pool.InitRoot(_parent);
        var taken = new[] { pool.Get(_parent), pool.Get(_parent), pool.Get(_parent) };
        pool.ReleaseAllElements();
        Assert.All(taken, t => Assert.False(t.GameObject.ActiveSelf));
        // All three were handed out under _parent, so finding them below the root shows that they
        // were moved back and not just switched off.
        Assert.Equal(3, pool.Root!.ChildCount);
        Assert.Equal(3, pool.Capacity);
    }

    [Fact]
    public void DisposePool_empties_it_and_the_root_goes_with_every_instance()
    {
        var pool = NewPool<Bullet>(new BulletTemplate(), 2);
        pool.InitRoot(_parent);
        pool.WarmUp();
        // Sits under _parent and not under the root, so destroying the root alone would leave it
        // alive; the pool has to destroy it as well.
        var inUse = pool.Get(_parent);
        var root = pool.Root!.GameObject;

        pool.DisposePool();
        _host.Tick(0.016f);

        Assert.Equal(0, pool.Capacity);
        // The engine's == treats a destroyed object as null although the reference is still there,
        // so Assert.Null would not do here.
        Assert.True(root == null);
        Assert.True(inUse == null);
    }

    /// <summary>
    /// Bullet raises UnexpectedDestroy from OnDestroy, and the pool drops it. The call list stays
    /// without a "Release", so ReleaseAllElements no longer touches the destroyed instance.
    /// </summary>
    [Fact]
    public void An_instance_that_reports_its_destruction_leaves_the_pool()
    {
        var pool = NewPool<Bullet>(new BulletTemplate(), 0);
        pool.InitRoot(_parent);
        var bullet = pool.Get(_parent);
        bullet.GameObject.Destroy();
        _host.Tick(0.016f);

        Assert.Equal(0, pool.Capacity);
        pool.ReleaseAllElements();
        Assert.Equal(["SetPool", "OnTake"], bullet.Calls);
    }

    [Fact]
    public void A_destroyed_poolable_component_is_skipped_and_forgotten_never_handed_out_again()
    {
        var pool = NewPool<PoolableComponent>(new EffectTemplate(), 2);
        pool.InitRoot(_parent);
        pool.WarmUp();
        var used = pool.Get(_parent);
        // One of the two warmed instances was taken, so child 0 is the one still waiting. The test
        // can then destroy a free and a used instance together.
        var waiting = pool.Root!.GetChild(0).GameObject;

        // The free one goes with its parent's children, the used one with the object it was given to.
        waiting.Destroy();
        used.GameObject.Destroy();
        _host.Tick(0.016f);

        // Releasing a destroyed instance must not put it back among the free ones, where the next
        // Get would find it.
        pool.Release(used);
        pool.ReleaseAllElements();
        Assert.Equal(0, pool.Capacity);

        var fresh = pool.Get();
        Assert.True(fresh != null);
        Assert.NotSame(used, fresh);
        Assert.Equal(1, pool.Capacity);
    }

    /// <summary>
    /// The delay is 0.5 and a frame is 0.1: after 4 frames (0.4) the effect is still out, after 6
    /// (0.6) it is back. Frame 5 is not asserted, which leaves room for float rounding. The second
    /// effect is destroyed first, and its task must still end without an error.
    /// </summary>
    [Fact]
    public void ReturnToPool_releases_after_its_scaled_delay_and_ends_quietly_when_destroyed_first()
    {
        var pool = NewPool<PoolableComponent>(new EffectTemplate(), 0);
        pool.InitRoot(_parent);
        var effect = pool.Get(_parent);
        var returner = effect.GetComponent<ReturnToPoolComponent>()!;
        var task = returner.StartReturnToPool();

        var driver = new HeadlessDriver(_host, 0.1f);
        driver.Frames(4);
        Assert.True(effect.GameObject.ActiveSelf);
        driver.Frames(2);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.False(effect.GameObject.ActiveSelf);

        var second = pool.Get(_parent);
        var pending = second.GetComponent<ReturnToPoolComponent>()!.StartReturnToPool();
        second.GameObject.Destroy();
        driver.Frames(8);
        Assert.True(pending.IsCompletedSuccessfully);
    }

    /// <summary>
    /// The first timer is due at 0.5. The effect is released at 0.2 and taken again, which sets the
    /// second timer to 0.7. At 0.6 the first timer has run out but the effect must still be active;
    /// at 0.8 the second has released it.
    /// </summary>
    [Fact]
    public void A_return_timer_of_an_earlier_take_does_not_release_the_next_take_early()
    {
        var pool = NewPool<PoolableComponent>(new EffectTemplate(), 0);
        pool.InitRoot(_parent);
        var driver = new HeadlessDriver(_host, 0.1f);
        var effect = pool.Get(_parent);
        var first = effect.GetComponent<ReturnToPoolComponent>()!.StartReturnToPool();
        driver.Frames(2);

        // Handed back early, then taken again with a timer of its own.
        effect.TryToRelease();
        var again = pool.Get(_parent);
        Assert.Same(effect, again);
        var second = again.GetComponent<ReturnToPoolComponent>()!.StartReturnToPool();

        driver.Frames(4);
        Assert.True(first.IsCompletedSuccessfully);
        Assert.True(again.GameObject.ActiveSelf, "the first take's timer left the second take alone");
        driver.Frames(2);
        Assert.True(second.IsCompletedSuccessfully);
        Assert.False(again.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Added straight to an object, the component never gets a pool, and the call must throw
    /// instead of doing nothing.
    /// </summary>
    [Fact]
    public void TryToRelease_without_a_pool_is_a_programming_error()
    {
        var loose = _parent.GameObject.CreateChild("Loose").AddComponent<PoolableComponent>();
        Assert.Throws<InvalidOperationException>(loose.TryToRelease);
    }

    /// <summary>
    /// Passes the project's container, from which the [Inject] property of Bullet is filled.
    /// </summary>
    private ObjectPool<T> NewPool<T>(ObjectTemplate template, int defaultCount) where T : Component =>
        new(template, defaultCount, _project.Container);

    private sealed class Counter;

    /// <summary>
    /// Its pool methods only record their names. The deactivation and the move to the root that the
    /// tests see are therefore the pool's own work.
    /// </summary>
    private sealed class Bullet : Behaviour, IPoolable<Bullet>
    {
        [Inject] public Counter Counter { get; private set; } = null!;

        public List<string> Calls { get; } = [];
        public int Awakened { get; private set; }

        public event Action<Bullet>? UnexpectedDestroy;

        public void SetPool(IObjectPool<Bullet> pool) => Calls.Add("SetPool");

        public void OnTake() => Calls.Add("OnTake");

        public void Release() => Calls.Add("Release");

        protected override void Awake() => Awakened++;

        /// <summary>
        /// Runs on any destruction, whoever asked for it, and passes the instance itself so that
        /// the listener knows which one to forget.
        /// </summary>
        protected override void OnDestroy() => UnexpectedDestroy?.Invoke(this);
    }

    private sealed class BulletTemplate : ObjectTemplate
    {
        public override string Name => "Bullet";

        protected internal override void Build(GameObject root) => root.AddComponent<Bullet>();
    }

    /// <summary>
    /// Puts both components on one object: tests take the PoolableComponent from the pool and reach
    /// the timer through GetComponent.
    /// </summary>
    private sealed class EffectTemplate : ObjectTemplate
    {
        public override string Name => "Explosion";

        protected internal override void Build(GameObject root)
        {
            root.AddComponent<PoolableComponent>();
            // The frame counts in the timer tests are worked out from this 0.5 at steps of 0.1, so
            // they must change together.
            root.AddComponent(new ReturnToPoolComponent { TimeToDestroy = 0.5f });
        }
    }
}
