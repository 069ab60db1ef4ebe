/*
 * Follows panels through the panel service, from request to opening, reuse, failure and
 * destruction. Each test builds a UiFixture, with the game's table or with a table and templates
 * of its own, and calls GetPanel, which returns a task; f.Await then yields the panel or throws
 * the request's failure. The outcome is read from the live panels under the UI root, the console
 * lines, and the load and reference counts of the templates. The helpers at the end supply a
 * template that fails on demand and an instantiator that counts what it makes.
 */
using Ramparo.Engine.Assets;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Cameras;
using Ramparo.Global;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.UI;
using Ramparo.Infrastructure.UI.Data;
using Ramparo.SceneComponents;
using Ramparo.UI;
using Ramparo.UI.Panels;

using Ramparo.Tests.UI;

namespace Ramparo.Tests.Infrastructure.UI;

public sealed class PanelServiceTests
{
    [Fact]
    public void Two_requests_in_one_frame_make_one_panel_and_the_second_reports_the_duplicate()
    {
        using var f = new UiFixture();
        var first = f.Panels.GetPanel<LoadingGamePanel>(PanelName.LoadingGame);
        // No frame runs between the two calls, so this one finds the first still loading. It
        // reports the duplicate and then waits for the panel instead of making another.
        var second = f.Panels.GetPanel<LoadingGamePanel>(PanelName.LoadingGame);
        Assert.Equal(["error: LoadingGame already loading. Check duplicate call"], f.Console.Lines);
        Assert.False(second.IsCompleted);

        var a = f.Await("first request", first);
        var b = f.Await("second request", second);
        Assert.Same(a, b);
        Assert.Single(f.LivePanels);
        // Still one line after both have finished: the waiting request reports once, not on each
        // frame it waits.
        Assert.Single(f.Console.Lines);
        Assert.Same(f.Factory.UIRoot, a.Transform.Parent);
        Assert.Empty(f.Sink.Reported);
    }

    [Fact]
    public void A_panel_exists_once_it_is_open_and_later_requests_get_it_without_making_another()
    {
        using var f = new UiFixture();
        var request = f.Panels.GetPanel<StoryPanel>(PanelName.Story);
        // A request that is still loading does not count as an existing panel.
        Assert.False(f.Panels.IsPanelExist(PanelName.Story));
        var panel = f.Await("open the story", request);
        Assert.True(f.Panels.IsPanelExist(PanelName.Story));

        var counting = new CountingInstantiator(f.Project.Container);
        Assert.Same(panel, f.Await("through a container", f.Panels.GetPanel<StoryPanel>(counting, PanelName.Story)));
        Assert.Same(panel, f.Await("plain request", f.Panels.GetPanel<StoryPanel>(PanelName.Story)));
        // The overload that takes an instantiator returns the open panel without using the
        // instantiator at all.
        Assert.Equal(0, counting.Made);
        Assert.Single(f.LivePanels);
        Assert.Empty(f.Console.Lines);
    }

    [Fact]
    public void A_warmed_panel_opens_at_once()
    {
        using var f = new UiFixture();
        var first = f.Panels.GetPanel<BadConnectionPanel>(PanelName.BadConnection);
        // No frame has been driven since the request. The template was loaded during warm-up, so
        // the task is already complete when GetPanel returns.
        Assert.True(first.IsCompletedSuccessfully);
        Assert.True(f.Panels.IsPanelExist(PanelName.BadConnection));
        var second = f.Panels.GetPanel<BadConnectionPanel>(PanelName.BadConnection);
        Assert.Same(f.Await("first", first), f.Await("second", second));
        Assert.Single(f.LivePanels);
        Assert.Empty(f.Console.Lines);
    }

    [Fact]
    public void A_panel_made_with_a_given_container_is_made_through_it()
    {
        using var f = new UiFixture();
        var counting = new CountingInstantiator(f.Project.Container);
        var panel = f.Await("open through the given container", f.Panels.GetPanel<ConversionPanel>(counting, PanelName.ConversionPanel));
        Assert.Equal(1, counting.Made);
        Assert.Same(f.Factory.UIRoot, panel.Transform.Parent);
    }

    [Fact]
    public void Destroy_then_request_makes_a_new_panel_and_loads_an_unload_after_close_template_again()
    {
        using var f = new UiFixture();
        var story = new AssetReference("StoryPanel");
        // The story template is unloaded after close, so it is left out of the warm-up and its
        // first load belongs to the first request.
        Assert.Equal(0, f.Catalogue.LoadCount("StoryPanel"));

        var first = f.Await("open the story", f.Panels.GetPanel<StoryPanel>(PanelName.Story));
        Assert.Equal(1, f.Loads.ReferenceCount(story));
        Assert.Equal(1, f.Catalogue.LoadCount("StoryPanel"));

        f.Panels.DestroyPanel<StoryPanel>();
        Assert.False(f.Panels.IsPanelExist(PanelName.Story));
        // The reference and the load are dropped within DestroyPanel itself, whereas the panel
        // object is only checked as gone after the next frame.
        Assert.Equal(0, f.Loads.ReferenceCount(story));
        Assert.Equal(0, f.Catalogue.LoadCount("StoryPanel"));
        f.Driver.Frames(1);
        // The variable still holds a reference; the engine's equality operator makes a destroyed
        // object compare equal to null. Assert.Null would look at the reference and fail here.
        Assert.True(first == null);

        var second = f.Await("open the story again", f.Panels.GetPanel<StoryPanel>(PanelName.Story));
        Assert.NotSame(first, second);
        Assert.Equal(1, f.Catalogue.LoadCount("StoryPanel"));
        Assert.Single(f.LivePanels);
    }

    [Fact]
    public void Warmed_templates_are_loaded_once_at_boot_and_never_released()
    {
        using var f = new UiFixture();
        // These templates are built only to read the table. Rows marked UnloadAfterClose must show
        // no load after boot, and the others exactly one.
        foreach (var row in new GamePanelTemplates(TestAtlas.Engine).StaticData.GamePanelsAssetReferences)
            Assert.Equal(row.UnloadAfterClose ? 0 : 1, f.Catalogue.LoadCount(row.AssetReference.RuntimeKey));

        // Two rounds of opening and closing show that neither adds a load nor gives up the one
        // made at boot.
        for (int i = 0; i < 2; i++)
        {
            f.Await("open the bad-connection window", f.Panels.GetPanel<BadConnectionPanel>(PanelName.BadConnection));
            f.Panels.DestroyPanel<BadConnectionPanel>();
            f.Driver.Frames(1);
        }
        Assert.Equal(1, f.Catalogue.LoadCount("BadConnectionPanel"));
        Assert.Equal(1, f.Loads.ReferenceCount(new AssetReference("BadConnectionPanel")));
    }

    [Fact]
    public void Destroy_by_class_takes_the_first_open_panel_of_that_class_only()
    {
        // Two keys of one window class, as the fight screen of both modes is one class under two keys.
        var bossTemplate = new PlaceholderPanelTemplate<ConversionPanel>(TestAtlas.Engine, "BossScreen", PanelName.BossGamePanel);
        var mainTemplate = new PlaceholderPanelTemplate<ConversionPanel>(TestAtlas.Engine, "MainScreen", PanelName.RamparoGamePanel);
        var table = new PanelsStaticData(
        [
            new PanelData(PanelName.BossGamePanel, false, new AssetReference(bossTemplate.Name)),
            new PanelData(PanelName.RamparoGamePanel, false, new AssetReference(mainTemplate.Name)),
        ]);
        using var f = new UiFixture(table, bossTemplate, mainTemplate);
        var boss = f.Await("boss panel", f.Panels.GetPanel<ConversionPanel>(PanelName.BossGamePanel));
        var main = f.Await("main panel", f.Panels.GetPanel<ConversionPanel>(PanelName.RamparoGamePanel));
        Assert.NotSame(boss, main);

        // The call names only a class, and both open panels are ConversionPanels. One call must
        // take the boss panel and leave the main one, so closing both would need a second call.
        f.Panels.DestroyPanel<ConversionPanel>();
        f.Driver.Frames(1);
        Assert.True(boss == null);
        Assert.True(main != null);
        Assert.False(f.Panels.IsPanelExist(PanelName.BossGamePanel));
        Assert.True(f.Panels.IsPanelExist(PanelName.RamparoGamePanel));

        // With none of the class open, nothing happens.
        f.Panels.DestroyPanel<StoryPanel>();
        Assert.True(main != null);
    }

    [Fact]
    public void A_panel_destroyed_by_other_means_is_made_again_on_the_next_request()
    {
        using var f = new UiFixture();
        var first = f.Await("open", f.Panels.GetPanel<ConversionPanel>(PanelName.ConversionPanel));
        // This bypasses the service, which keeps its entry: IsPanelExist still answers true after
        // the object is gone. The next GetPanel has to notice the dead panel and make a new one.
        first.GameObject.Destroy();
        f.Driver.Frames(1);
        Assert.True(f.Panels.IsPanelExist(PanelName.ConversionPanel));

        var second = f.Await("open again", f.Panels.GetPanel<ConversionPanel>(PanelName.ConversionPanel));
        Assert.True(second != null);
        Assert.NotSame(first, second);
        Assert.Single(f.LivePanels);
    }

    [Fact]
    public void A_failed_making_clears_its_mark_and_the_waiting_request_makes_the_panel_itself()
    {
        var flaky = new FlakyTemplate(failures: 1);
        // With unloadAfterClose set, the template is loaded by the requests and not at warm-up, so
        // the load count below shows what each request kept.
        using var f = new UiFixture(Table(flaky, unloadAfterClose: true), flaky);
        var first = f.Panels.GetPanel<FlakyWindow>(PanelName.Tutorial);
        var second = f.Panels.GetPanel<FlakyWindow>(PanelName.Tutorial);

        // Only the request that was making the panel receives the exception. The waiting one sees
        // the loading mark cleared, takes over and uses the second build, which succeeds.
        var failure = Assert.Throws<InvalidOperationException>(() => f.Await("first request", first));
        Assert.Equal(FlakyTemplate.Failure, failure.Message);
        Assert.False(f.Panels.IsPanelExist(PanelName.Tutorial));
        Assert.Empty(f.LivePanels);

        var panel = f.Await("waiting request", second);
        Assert.True(panel != null);
        Assert.Single(f.LivePanels);
        Assert.Equal(2, flaky.Builds);
        // The failed making let its template go; the open panel holds the one load left.
        Assert.Equal(1, f.Catalogue.LoadCount(flaky.Name));
        // The single line is the duplicate report of the second request; the failed making writes
        // nothing to the console.
        Assert.Single(f.Console.Lines);
    }

    [Fact]
    public void A_request_after_a_failed_making_tries_again()
    {
        var flaky = new FlakyTemplate(failures: 1);
        // This template is warmed, yet its one failure is still unspent when the request comes:
        // warm-up loads a template without building its window.
        using var f = new UiFixture(Table(flaky, unloadAfterClose: false), flaky);
        Assert.Throws<InvalidOperationException>(() => f.Await("failing request", f.Panels.GetPanel<FlakyWindow>(PanelName.Tutorial)));
        Assert.Empty(f.LivePanels);

        var panel = f.Await("next request", f.Panels.GetPanel<FlakyWindow>(PanelName.Tutorial));
        Assert.True(f.Panels.IsPanelExist(PanelName.Tutorial));
        Assert.Same(panel, f.LivePanels.Single().GetComponent<FlakyWindow>());
    }

    [Fact]
    public void A_key_missing_from_the_table_fails_each_request_without_leaving_it_loading()
    {
        using var f = new UiFixture(new PanelsStaticData([]));
        var first = f.Panels.GetPanel<DebugPanel>(PanelName.Debug);
        // If the first failure left its loading mark behind, this request would wait for a panel
        // that never comes. It must fail with the same exception instead.
        var second = f.Panels.GetPanel<DebugPanel>(PanelName.Debug);
        Assert.Throws<KeyNotFoundException>(() => f.Await("first", first));
        Assert.Throws<KeyNotFoundException>(() => f.Await("second", second));
        Assert.False(f.Panels.IsPanelExist(PanelName.Debug));
    }

    [Fact]
    public void Asking_for_a_class_the_template_does_not_carry_fails()
    {
        using var f = new UiFixture();
        // The template found for LoadingGame carries a LoadingGamePanel, so the request is refused
        // with an error naming the class actually there, and no object is left under the UI root.
        var error = Assert.Throws<InvalidCastException>(() => f.Await("wrong class", f.Panels.GetPanel<DebugPanel>(PanelName.LoadingGame)));
        Assert.Contains("LoadingGamePanel", error.Message);
        Assert.Empty(f.LivePanels);
        // The load made for the refused panel is ended at once.
        Assert.Equal(0, f.Catalogue.LoadCount("LoadingGamePanel"));
    }

    [Fact]
    public void A_template_whose_id_is_not_its_key_cannot_be_found()
    {
        // No panel key is given here. The table row names the asset correctly, so the template can
        // be loaded, but templates are looked up by the id they carry and none carries that of
        // GameRewardsPanel.
        var stray = new PlaceholderPanelTemplate<GameRewardsPanel>(TestAtlas.Engine, "NotTheRewardsPanel");
        var table = new PanelsStaticData([new PanelData(PanelName.GameRewardsPanel, false, new AssetReference(stray.Name))]);
        using var f = new UiFixture(table, stray);
        Assert.Throws<KeyNotFoundException>(() => f.Await("request", f.Panels.GetPanel<GameRewardsPanel>(PanelName.GameRewardsPanel)));
    }

    [Fact]
    public void The_table_refuses_a_key_listed_twice_and_the_warm_up_two_templates_with_one_id()
    {
        var row = new PanelData(PanelName.Story, false, new AssetReference("StoryPanel"));
        // Nothing is registered in this catalogue, so the refusal has to come from the keys of the
        // table alone, before a template is loaded.
        var twice = Assert.Throws<ArgumentException>(() => new PanelStorage(new AssetLoadService(new AssetCatalogue(new Engine.GameHost())), new PanelsStaticData([row, row])));
        Assert.StartsWith("The panels table lists Story twice.", twice.Message);

        var copy = new PlaceholderPanelTemplate<StoryPanel>(TestAtlas.Engine, "StoryPanelCopy", PanelName.Story);
        // The two rows have different keys, so the table itself is valid. Both are warmed, and the
        // copy listed under Debug carries the id of Story, so the clash appears while the fixture
        // is being built.
        var table = new PanelsStaticData([row, new PanelData(PanelName.Debug, false, new AssetReference(copy.Name))]);
        var error = Assert.Throws<InvalidOperationException>(() => new UiFixture(table, copy));
        Assert.Contains("carry the id of Story", error.Message);
    }

    [Fact]
    public void The_game_templates_carry_their_table_keys_and_the_windows_callers_ask_for()
    {
        var game = new GamePanelTemplates(TestAtlas.Engine);
        var rows = game.StaticData.GamePanelsAssetReferences;
        // The enum's static fields give each declared member once. The comparison also checks
        // order, so a new PanelName needs a table row at the matching position.
        var declared = typeof(PanelName).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static).Select(static f => (PanelName)f.GetValue(null)!);
        Assert.Equal(declared, rows.Select(static r => r.PanelName));
        var templates = game.Templates.ToList();
        // Rows and templates are paired by index, so both lists must keep the same order. The
        // row's asset key must equal the template's name, since that is how the catalogue finds
        // it.
        for (int i = 0; i < rows.Count; i++)
        {
            Assert.Equal(rows[i].PanelName, templates[i].Key);
            Assert.Equal(templates[i].Name, rows[i].AssetReference.RuntimeKey);
        }

        using var f = new UiFixture();
        var story = f.Await("story", f.Panels.GetPanel<StoryPanel>(PanelName.Story));
        // The id component holds the numeric value of the panel key, which ties an instance back
        // to its table row.
        Assert.Equal((int)PanelName.Story, story.GetComponent<IDComponent>()!.Id);
        Assert.Equal("StoryPanel (Clone)", story.GameObject.Name);
    }

    [Fact]
    public void The_loading_panel_opens_covering_everything_and_a_warmed_window_opens_hidden_until_shown()
    {
        using var f = new UiFixture();
        var root = f.Factory.UIRoot.GameObject.GetComponent<Canvas>()!;
        Assert.Same(f.Project.Container.Resolve<ICameraService>().MainCamera, root.WorldCamera);

        var loading = f.Await("loading", f.Panels.GetPanel<LoadingGamePanel>(PanelName.LoadingGame));
        var group = loading.GetComponent<CanvasGroup>()!;
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        var own = loading.GetComponent<Canvas>()!;
        // The panel sorts itself instead of following the root canvas, which puts it above windows
        // that draw at the root's order.
        Assert.True(own.OverrideSorting && own.SortingOrder > root.SortingOrder);
        f.Pointer.PointerPosition = new System.Numerics.Vector2(30f, 30f);
        // The pointer result is checked after a frame has run with the new position. It is over
        // the UI because the loading panel blocks raycasts there.
        f.Driver.Frames(1);
        Assert.True(f.Events.IsPointerOverUi);

        var roadmap = f.Await("a window", f.Panels.GetPanel<BadConnectionPanel>(PanelName.BadConnection));
        var hidden = roadmap.GetComponent<CanvasGroup>()!;
        Assert.Equal((0f, false, false), (hidden.Alpha, hidden.Interactable, hidden.BlocksRaycasts));
        roadmap.Show();
        // Showing takes time, so frames worth half a second are run before the final alpha and
        // input flags are checked.
        f.Seconds(0.5f);
        Assert.Equal((1f, true, true), (hidden.Alpha, hidden.Interactable, hidden.BlocksRaycasts));
    }

    /// <summary>
    /// Key and asset name both come from the template, so the single row cannot disagree with what
    /// is registered.
    /// </summary>
    private static PanelsStaticData Table(PanelTemplate template, bool unloadAfterClose) =>
        new([new PanelData(template.Key, unloadAfterClose, new AssetReference(template.Name))]);

    /// <summary>A window that needs nothing injected, for the flaky template.</summary>
    private sealed class FlakyWindow : BaseWindow;

    /// <summary>A template at the tutorial panel's key whose first builds fail.</summary>
    private sealed class FlakyTemplate(int failures) : PanelTemplate<FlakyWindow>
    {
        public const string Failure = "The template could not be built.";

        public int Builds { get; private set; }

        public override string Name => "FlakyTutorialPanel";

        /// <summary>
        /// Must be the number of the key the tests request, because a template is found by its id.
        /// </summary>
        public override int Id => (int)PanelName.Tutorial;

        protected override void BuildWindow(GameObject root, CanvasGroup group, FlakyWindow window)
        {
            // The count rises before the check, so failed builds are included. With failures at 1,
            // the first build makes it 1 and throws, and the second makes it 2 and passes, which
            // is the 2 a test expects.
            if (++Builds <= failures)
                throw new InvalidOperationException(Failure);
        }
    }

    /// <summary>Makes objects through the project container and counts the templates it built.</summary>
    private sealed class CountingInstantiator(DiContainer inner) : IInstantiator
    {
        public int Made { get; private set; }

        public GameObject Instantiate(ObjectTemplate template, Transform? parent = null)
        {
            // Counted before the inner call, so a build that throws counts too. The other members
            // only forward, so Made covers panels made from templates and nothing else.
            Made++;
            return inner.Instantiate(template, parent);
        }

        public T Instantiate<T>(params object[] extraArgs) where T : class => inner.Instantiate<T>(extraArgs);

        public object Instantiate(Type type, params object[] extraArgs) => inner.Instantiate(type, extraArgs);

        public T AddComponent<T>(GameObject target) where T : Component, new() => inner.AddComponent<T>(target);

        public void Inject(object target) => inner.Inject(target);

        public void InjectGameObject(GameObject root) => inner.InjectGameObject(root);
    }
}
