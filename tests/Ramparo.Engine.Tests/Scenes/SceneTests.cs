/*
 * Follows scenes through loading, unloading and failed building. Loads and unloads finish only as
 * the host runs, so the tests start an operation, let the driver run the host until it completes,
 * and then inspect the result. The nested definitions and behaviours supply a level that builds,
 * one that throws halfway, and an object that creates another while being destroyed.
 */
using Ramparo.Engine.Async;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tests.Scenes;

public sealed class SceneTests
{
    private sealed class Probe : Behaviour
    {
    }

    private sealed class Level : ISceneDefinition
    {
        public void Build(Scene scene) => scene.CreateObject("Level Root").AddComponent<Probe>();
    }

    /// <summary>Owns a disposable, then fails to build.</summary>
    private sealed class Broken(IDisposable owned) : ISceneDefinition
    {
        public void Build(Scene scene)
        {
            // Ownership and an object are both set up before the throw, so the failure has
            // something to dispose and something to remove.
            scene.Own(owned);
            scene.CreateObject("Half built");
            throw new InvalidOperationException("no level data");
        }
    }

    /// <summary>Makes an object in its own scene when it is destroyed, as a death effect would.</summary>
    private sealed class LeavesDebris : Behaviour
    {
        public GameObject? Debris { get; private set; }
        /// <summary>
        /// Runs while the scene is already being torn down, so the new object appears after
        /// unloading has begun.
        /// </summary>
        protected override void OnDestroy() => Debris = GameObject.Scene.CreateObject("Debris");
    }

    private sealed class Disposable : IDisposable
    {
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    private readonly GameHost _host = new(new TestSink());
    private readonly HeadlessDriver _driver;

    public SceneTests()
    {
        _driver = new HeadlessDriver(_host);
        _host.Scenes.Register("Level", new Level());
    }

    [Fact]
    public async Task Two_copies_load_side_by_side_and_unload_one_at_a_time()
    {
        var first = _host.Scenes.LoadAsync("Level");
        var second = _host.Scenes.LoadAsync("Level");
        // Loading has not finished by the time LoadAsync returns; the result is there only after
        // the host has run.
        Assert.False(first.IsCompleted);
        _driver.Until("both loaded", () => first.IsCompleted && second.IsCompleted, 2);

        var a = await first;
        var b = await second;
        Assert.NotEqual(a.Handle, b.Handle);
        // With two copies under one name, the lookup returns the later one.
        Assert.Same(b, _host.Scenes.GetLoaded("Level"));
        Assert.NotNull(a.FindComponent<Probe>());

        var owned = new Disposable();
        a.Own(owned);
        var keep = a.CreateObject("Kept");
        // Takes the object out of the reach of the unload, so it must survive when the rest of
        // scene a is destroyed.
        _host.Scenes.DontDestroyOnLoad(keep);
        var probeA = a.FindComponent<Probe>()!;

        var unload = _host.Scenes.UnloadAsync(a);
        // The scene stops counting as loaded at once, before its objects are destroyed.
        Assert.False(a.IsLoaded);
        _driver.Until("unloaded", () => unload.IsCompleted, 2);
        Assert.True(probeA == null);
        Assert.True(owned.Disposed);
        Assert.False(keep.IsDestroyed);
        Assert.Same(b, _host.Scenes.GetLoaded("Level"));
        Assert.NotNull(b.FindComponent<Probe>());
        Assert.DoesNotContain(a, _host.Scenes.LoadedScenes);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_a_programming_error()
    {
        // The unknown name throws from the call itself and not through the returned operation. The
        // discard makes the lambda a plain action, so the synchronous check applies.
        var e = Assert.Throws<InvalidOperationException>(() => { _ = _host.Scenes.LoadAsync("Nowhere"); });
        Assert.Contains("Nowhere", e.Message);
    }

    [Fact]
    public async Task A_load_awaited_in_a_flow_resumes_with_the_scene()
    {
        Scene? loaded = null;
        _host.Enter();
        async Task Flow() => loaded = await _host.Scenes.LoadAsync("Level");
        Flow().Forget();
        // One tick must both finish the load and resume the waiting flow, as the assertions follow
        // directly.
        _host.Tick(0.02f);
        Assert.NotNull(loaded);
        Assert.True(loaded!.IsLoaded);
        await Task.CompletedTask;
    }

    [Fact]
    public void A_scene_that_fails_to_build_disposes_what_it_owned_and_keeps_no_objects()
    {
        var owned = new Disposable();
        _host.Scenes.Register("Broken", new Broken(owned));
        var load = _host.Scenes.LoadAsync("Broken");
        _driver.Until("load ended", () => load.IsCompleted, 2);

        Assert.True(load.IsFaulted);
        // The error from Build arrives wrapped, so the original message is one level down.
        Assert.Contains("no level data", load.Exception!.InnerException!.Message);
        Assert.True(owned.Disposed);
        // The failed scene must not stay registered as loaded under its name.
        Assert.Null(_host.Scenes.GetLoaded("Broken"));
    }

    [Fact]
    public async Task Objects_made_in_an_unloading_scene_by_its_own_destruction_go_with_it()
    {
        var load = _host.Scenes.LoadAsync("Level");
        _driver.Until("loaded", () => load.IsCompleted, 2);
        var scene = await load;
        var leaver = scene.CreateObject("Enemy").AddComponent<LeavesDebris>();

        var unload = _host.Scenes.UnloadAsync(scene);
        _driver.Until("unloaded", () => unload.IsCompleted, 2);

        Assert.True(leaver.IsDestroyed);
        var debris = leaver.Debris;
        Assert.NotNull(debris);
        // Destroying only the objects present when unloading began would miss this one; the empty
        // root list confirms that nothing else stayed.
        Assert.True(debris.IsDestroyed);
        Assert.Empty(scene.RootObjects);
    }
}
