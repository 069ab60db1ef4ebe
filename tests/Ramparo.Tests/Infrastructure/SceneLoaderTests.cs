/*
 * Runs SceneLoader on a GameHost stepped by a HeadlessDriver, with console lines and reported
 * errors recorded. The tests cover loading, the unload that stays pending until another scene is
 * loaded, provider lookup by scene name, and SceneService, which gets a provider through the
 * loader and switches its root off. Loads and cached unloads are tasks that finish while frames
 * are driven, so a test enters the host, starts the operation, drives frames and then looks at the
 * task.
 */
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Global;
using Ramparo.Infrastructure.Scene;
using EngineScene = Ramparo.Engine.Scenes.Scene;

namespace Ramparo.Tests.Infrastructure;

public sealed class SceneLoaderTests
{
    private readonly FailingSink _sink = new();
    private readonly RecordingConsole _console = new();
    private readonly GameHost _host;
    private readonly HeadlessDriver _driver;
    private readonly SceneLoader _loader;

    public SceneLoaderTests()
    {
        _host = new GameHost(_sink);
        _driver = new HeadlessDriver(_host);
        // A test may register one of these names again to give it another definition, as the test
        // with two boss copies does.
        foreach (var name in new[] { SceneNames.RamparoScene, SceneNames.BossScene, SceneNames.StoryScene, SceneNames.LoadingScene })
            _host.Scenes.Register(name, new ProviderScene());
        _loader = new SceneLoader(_host.Scenes, _host.Waits, _console);
    }

    private sealed class ProviderScene : ISceneDefinition
    {
        public void Build(EngineScene scene)
        {
            // A root without the provider comes first, so a lookup has to go past it to reach
            // Root.
            scene.CreateObject("Decor");
            scene.CreateObject("Root").AddComponent<GameSceneComponentsProvider>();
        }
    }

    /// <summary>
    /// Returns only after the task has finished without error, so callers can inspect the held
    /// scenes at once.
    /// </summary>
    private void Load(string name)
    {
        // Flows start on the loop's context, not the test runner's.
        _host.Enter();
        var task = _loader.LoadSceneFromAsset(name);
        _driver.Until("load " + name, () => task.IsCompleted, 5);
        Assert.True(task.IsCompletedSuccessfully);
    }

    private string[] Held() => [.. _loader.ActiveScenes.Select(s => s.Name)];

    [Fact]
    public void Loading_the_next_mode_lets_the_pending_unload_of_the_story_go_ahead()
    {
        Load(SceneNames.StoryScene);
        _host.Enter();
        var unload = _loader.UnloadSceneFromCached(SceneNames.StoryScene);
        _driver.Frames(5);
        // The story is the only scene held, so its unload waits: five frames pass and it is still
        // active.
        Assert.False(unload.IsCompleted);
        Assert.True(_loader.HasActiveScene(SceneNames.StoryScene));

        // A second scene releases the waiting unload, which leaves only the new scene held.
        Load(SceneNames.RamparoScene);
        _driver.Until("story unloaded", () => unload.IsCompleted, 5);

        Assert.True(unload.IsCompletedSuccessfully);
        Assert.Equal([SceneNames.RamparoScene], Held());
        Assert.False(_loader.HasActiveScene(SceneNames.StoryScene));
        Assert.Empty(_sink.Reported);
    }

    [Fact]
    public void With_two_copies_held_the_lookup_sees_the_incoming_copy_and_the_unload_takes_the_outgoing_one()
    {
        var lookups = new List<(EngineScene Building, EngineScene? Found)>();
        // Replaces the constructor's boss definition with one that records a lookup during each
        // build. Two loads give two entries, the second made while the outgoing copy is still
        // held.
        _host.Scenes.Register(SceneNames.BossScene, new LookingUpScene(_loader, lookups));
        Load(SceneNames.BossScene);
        // Kept by reference because both copies share one name and only identity tells them apart.
        var outgoing = _loader.ActiveScenes[0];
        _host.Enter();
        var unload = _loader.UnloadSceneFromCached(SceneNames.BossScene);
        _driver.Frames(3);
        Assert.False(unload.IsCompleted);

        Load(SceneNames.BossScene);
        _driver.Until("outgoing copy unloaded", () => unload.IsCompleted, 5);

        Assert.Equal(2, lookups.Count);
        // Each build must find its own scene; a lookup that took the oldest match by name would
        // put the outgoing copy in the second entry.
        Assert.All(lookups, l => Assert.Same(l.Building, l.Found));
        var incoming = lookups[1].Building;
        Assert.NotSame(outgoing, incoming);
        Assert.True(unload.IsCompletedSuccessfully);
        Assert.False(outgoing.IsLoaded);
        Assert.True(incoming.IsLoaded);
        Assert.Equal([incoming], _loader.ActiveScenes);
        Assert.Empty(_sink.Reported);
    }

    /// <summary>Looks its own provider up while it is built, as a mode scene's installer does.</summary>
    private sealed class LookingUpScene(ISceneLoader loader, List<(EngineScene, EngineScene?)> lookups) : ISceneDefinition
    {
        public void Build(EngineScene scene)
        {
            scene.CreateObject("Root").AddComponent<GameSceneComponentsProvider>();
            var found = loader.GetGameSceneComponentsProvider<GameSceneComponentsProvider>(scene.Name);
            // A failed lookup is stored as null, so it fails the test's identity check instead of
            // causing a null dereference during the load.
            lookups.Add((scene, found == null ? null : found.GameObject.Scene));
        }
    }

    [Fact]
    public void An_unload_for_a_name_not_held_fails_and_leaves_the_held_scenes()
    {
        Load(SceneNames.StoryScene);
        Load(SceneNames.RamparoScene);

        _host.Enter();
        var unload = _loader.UnloadSceneFromCached(SceneNames.BossScene);
        _driver.Frames(3);

        // The error comes through the returned task rather than from the call itself, and both
        // held scenes keep their place.
        Assert.True(unload.IsFaulted);
        Assert.Equal([SceneNames.StoryScene, SceneNames.RamparoScene], Held());
    }

    [Fact]
    public void The_provider_is_looked_for_on_root_objects_only()
    {
        _host.Scenes.Register("Nested", new NestedProviderScene());
        Load("Nested");

        Assert.True(_loader.GetGameSceneComponentsProvider<GameSceneComponentsProvider>("Nested") == null);
        Assert.True(_loader.GetGameSceneComponentsProvider<GameSceneComponentsProvider>("Missing") == null);
        // One line per failed lookup: a provider on a child object and a scene that is not loaded
        // give the same message.
        Assert.Equal(["error: No exist component in scene", "error: No exist component in scene"], _console.Lines);
    }

    private sealed class NestedProviderScene : ISceneDefinition
    {
        public void Build(EngineScene scene) =>
            scene.CreateObject("Root").CreateChild("Child").AddComponent<GameSceneComponentsProvider>();
    }

    [Fact]
    public void The_scene_service_switches_the_scene_root_off_until_it_is_enabled()
    {
        Load(SceneNames.RamparoScene);

        var service = new SceneService<GameSceneComponentsProvider>(_loader, SceneNames.RamparoScene);
        var root = service.GameSceneComponentsProvider.GameObject;
        Assert.False(root.ActiveSelf);

        service.GameSceneComponentsProvider.EnableScene();
        Assert.True(root.ActiveSelf);

        // The boss scene is registered but not loaded, so there is no provider to find and the
        // constructor throws.
        Assert.Throws<InvalidOperationException>(() => new SceneService<GameSceneComponentsProvider>(_loader, SceneNames.BossScene));
    }

    [Fact]
    public void A_scene_service_created_while_its_scene_installs_finds_the_sleeping_root_and_keeps_it_off()
    {
        // SceneService needs an ISceneLoader, bound here at project level, so the project context
        // must exist before the scene installs.
        using var project = ProjectContext.Create(_host, new InlineInstaller(b => b.Bind<ISceneLoader>().FromInstance(_loader)));
        ISceneService<GameSceneComponentsProvider>? service = null;
        _host.Scenes.Register("Installed", new InstallingScene(b =>
        {
            b.Bind<ISceneService<GameSceneComponentsProvider>>().To<SceneService<GameSceneComponentsProvider>>().WithArguments("Installed");
            // Resolving in this callback creates the service during the load, before the loader's
            // task has completed.
            b.WhenInstalled(c => service = c.Resolve<ISceneService<GameSceneComponentsProvider>>());
        }));

        Load("Installed");

        var root = service!.GameSceneComponentsProvider.GameObject;
        Assert.Contains(root, _host.Scenes.GetLoaded("Installed")!.RootObjects);
        Assert.False(root.ActiveSelf);
        service.GameSceneComponentsProvider.EnableScene();
        Assert.True(root.ActiveInHierarchy);
        // A missed lookup writes an error line, so an empty console confirms that the provider was
        // found during the install.
        Assert.Empty(_console.Lines);
    }

    private sealed class InstallingScene(Action<Bindings> install) : InstalledScene
    {
        protected override Installer CreateInstaller() => new InlineInstaller(install);

        protected override void Build(SceneBuilder scene)
        {
            scene.CreateObject("Decor");
            scene.CreateObject("Root").AddComponent<GameSceneComponentsProvider>();
        }
    }

    [Fact]
    public void The_start_scene_is_unloaded_directly_and_is_then_no_longer_active()
    {
        _host.Enter();
        var loading = _host.Scenes.LoadAsync(SceneNames.LoadingScene);
        _driver.Until("start scene", () => loading.IsCompleted, 5);
        // Loaded through the host and not through the loader, the scene is missing from
        // ActiveScenes, yet HasActiveScene still reports it.
        Assert.True(_loader.HasActiveScene(SceneNames.LoadingScene));
        Assert.Empty(_loader.ActiveScenes);

        // Unlike the cached unload, this one does not wait for another scene: one frame is enough.
        _loader.UnloadScene(SceneNames.LoadingScene);
        _driver.Frames(1);

        Assert.False(_loader.HasActiveScene(SceneNames.LoadingScene));
        Assert.Empty(_sink.Reported);
    }
}
