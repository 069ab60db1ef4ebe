/*
 * Checks scene components and identifiers on a running GameHost with a project container. The
 * constructor enters the host and binds an in-memory store and the events wallet, so a test can
 * put balances in the store before anything reads them. Work due at a frame, such as destroying
 * objects, happens only when the test calls Tick. Dispose also checks that the sink received no
 * reports, so an error the host caught still fails the test.
 */
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Extensions;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.SceneComponents;

namespace Ramparo.Tests.SceneComponents;

public sealed class SceneComponentTests : IDisposable
{
    private readonly FailingSink _sink = new();
    private readonly GameHost _host;
    private readonly MemoryKeyValueStore _store = new();
    private readonly ProjectContext _project;

    public SceneComponentTests()
    {
        _host = new GameHost(_sink);
        _host.Enter();
        _project = ProjectContext.Create(_host, new InlineInstaller(b =>
        {
            b.Bind<IKeyValueStore>().FromInstance(_store);
            b.Bind<IEventsWallet>().To<EventsWallet>();
        }));
    }

    public void Dispose()
    {
        // The project goes first, so that errors reported while it shuts down are counted as well.
        _project.Dispose();
        Assert.Empty(_sink.Reported);
    }

    [Fact]
    public void The_attempts_label_shows_the_boss_keys_and_follows_every_change_until_destroyed()
    {
        // The balance is stored before the view is created, and one frame passes before the label
        // is read.
        _store.SetInt("BossKey", 3);
        var view = _project.Container.Instantiate(new AttemptsTemplate()).GetComponent<EventCurrencyAttemptsView>()!;
        _host.Tick(0.016f);
        Assert.Equal("Attempts: 3", view.Text!.Text);

        var account = _project.Container.Resolve<IEventsWallet>().Get(CurrencyType.BossKey);
        account.Storage.Value = 7;
        Assert.Equal("Attempts: 7", view.Text.Text);

        // The label is kept aside to be read after the view is gone. Destruction completes during
        // the tick, so the balance changes only after it; a label still showing 7 and not 1 proves
        // that the view stopped listening.
        var label = view.Text;
        view.GameObject.Destroy();
        _host.Tick(0.016f);
        account.Storage.Value = 1;
        Assert.Equal("Attempts: 7", label.Text);
    }

    [Fact]
    public void An_id_component_keeps_a_stored_id_and_otherwise_hashes_its_object_name_once()
    {
        var root = _host.Scenes.ActiveScene.CreateObject("DebugPanel");
        var hashed = root.AddComponent<IDComponent>();
        Assert.Equal((int)PanelName.Debug, hashed.Id);
        // The id was already worked out from the old name, so renaming the object must not change
        // it.
        root.Name = "Renamed";
        Assert.Equal((int)PanelName.Debug, hashed.Id);

        // A stored id wins over the name. Without one, the "(Clone)" suffix becomes part of the
        // hashed text, and the id no longer matches the panel.
        var clone = _host.Scenes.ActiveScene.CreateObject("LoadingGamePanel (Clone)");
        Assert.Equal((int)PanelName.LoadingGame, clone.AddComponent(new IDComponent((int)PanelName.LoadingGame)).Id);
        var unstored = _host.Scenes.ActiveScene.CreateObject("DebugPanel (Clone)").AddComponent<IDComponent>();
        Assert.NotEqual((int)PanelName.Debug, unstored.Id);
    }

    [Fact]
    public void Clear_destroys_every_child_at_the_end_of_the_frame()
    {
        var parent = _host.Scenes.ActiveScene.CreateObject("Parent");
        var children = Enumerable.Range(0, 4).Select(i => parent.CreateChild("child " + i)).ToList();
        parent.Transform.Clear();
        // Clear only marks the children, so code running later in the same frame still counts all
        // four.
        Assert.Equal(4, parent.Transform.ChildCount);
        _host.Tick(0.016f);
        Assert.Equal(0, parent.Transform.ChildCount);
        // The comparison uses the engine's own equality, by which a destroyed object equals null.
        // Assert.Null would look at the reference, which is still set.
        Assert.All(children, c => Assert.True(c == null));
        Assert.True(parent != null);
    }

    [Fact]
    public void A_config_asset_id_is_its_stored_id_or_the_hash_of_its_name()
    {
        Assert.Equal(IndexGenerator.GenerateIndex("Level_12"), new NamedConfig { Name = "Level_12" }.Id);
        Assert.Equal(55, new NamedConfig { Name = "Level_12", StoredId = 55 }.Id);
        // With neither a stored id nor a name the id is 0, so unnamed configs share it.
        Assert.Equal(0, new NamedConfig().Id);
    }

    private sealed class NamedConfig : ConfigAssetIdentifier;

    private sealed class AttemptsTemplate : ObjectTemplate
    {
        public override string Name => "Attempts";

        /// <summary>
        /// The label is created first because the view is built by hand and needs it as its Text.
        /// </summary>
        protected internal override void Build(GameObject root)
        {
            root.AddComponent<RectTransform>();
            var label = root.AddComponent<TextLabel>();
            root.AddComponent(new EventCurrencyAttemptsView { Text = label });
        }
    }
}
