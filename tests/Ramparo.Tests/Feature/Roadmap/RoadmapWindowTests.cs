/*
 * Runs the roadmap window inside a fully booted game whose store already holds the level number to
 * show. Each test boots through AtLevel, opens the map by a different route (debug panel, screen
 * button or panel service) and then reads the scroller's rows and cells. Row 0 is the fog and
 * level n sits in row 1001 − n, which explains the row numbers used throughout. Time passes only
 * when the driver advances frames, so animated states are waited for and not read at once.
 */
using Ramparo.Data;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Feature.Roadmap;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.Tests.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.Feature.Roadmap;

/// <summary>The roadmap window in the booted game: opened from the debug panel on the level in progress, and the step to the next level after a win.</summary>
public sealed class RoadmapWindowTests : IDisposable
{
    /// <summary>
    /// Assigned at the start of each test, since each needs its own starting level; Dispose then
    /// shuts that game down.
    /// </summary>
    private BootedGame _f = null!;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Searched for on every access and with inactive objects included, so it also finds the window
    /// while it is hidden.
    /// </summary>
    private RoadmapPageWindow Window => _f.Host.Scenes.FindObjectOfType<RoadmapPageWindow>(includeInactive: true)!;

    /// <summary>
    /// The level number is written before the boot, so the game starts up with it as if from an
    /// earlier session.
    /// </summary>
    private static BootedGame AtLevel(int shown)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(PlayerKeys.LevelShowNumKey, shown);
        return BootedGame.AtPreLevel(new BootOptions { Store = store });
    }

    [Fact]
    public void The_debug_panel_opens_the_map_two_rows_above_the_level_in_progress_and_the_back_button_closes_it()
    {
        _f = AtLevel(5);
        var debug = _f.OpenDebugPanel();
        _f.Click(debug._showRoadmapButton);
        _f.Driver.Frames(30);
        var window = Window;
        var scroller = window.GetComponent<RoadmapScroller>()!;
        var list = scroller.scrollView;
        Assert.Equal(1f, window.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1001, scroller.GetNumberOfCells());
        // Row 1001 − 7 shows level 7 at the top; level 5 is in progress two rows lower.
        Assert.Equal(list.PaddingTop + 994 * RoadmapScroller.CellSize, list.ScrollPosition, 1e-2f);
        // The background gradient moves with the list because the scroller passes its scaled
        // position to the material.
        Assert.Equal(list.ScrollPosition * RoadmapScroller.ScrollValueFactor, scroller._gradientBack.Material!.GetFloat(RoadmapScroller.ScrollValueProperty), 1e-2f);

        // Rows 996, 997 and 995 hold levels 5, 4 and 6: the one in progress, a completed one and a
        // locked one.
        var five = scroller.RowAt(996)!;
        var four = scroller.RowAt(997)!;
        var six = scroller.RowAt(995)!;
        // A row carries two cell views and shows one. Neighbouring rows use opposite views, which
        // makes the path zigzag: level 5 uses the first and level 4 the second.
        Assert.Same(five.RowCellViews[0], five.ActiveCell);
        Assert.True(five.RowCellViews[0].GameObject.ActiveSelf);
        Assert.False(five.RowCellViews[1].GameObject.ActiveSelf);
        Assert.Same(four.RowCellViews[1], four.ActiveCell);

        var current = five.ActiveCell;
        // The island name is taken from the cell's own data, so the check pins the number and the
        // format without depending on the shipped names.
        Assert.Equal("5." + current.LevelData!.Name.Split('.')[1], current.titleText.Text);
        Assert.Equal("Difficulty 1.5", current.difficultyText.Text);
        Assert.True(current.IslandMaterial!.IsKeywordEnabled(ElementView.OutlineProperty));
        Assert.False(current.IslandMaterial.IsKeywordEnabled(ElementView.GrayScaleProperty));
        Assert.True(current.glowImage.Enabled);
        Assert.Same(current.spriteConfig.StatusInProgress, current.statusImage.Sprite);
        // The road is drawn only from a completed island, so the current one has none yet.
        Assert.False(current.roadImage.Enabled);

        var done = four.ActiveCell;
        Assert.True(done.roadImage.Enabled);
        Assert.Same(done.spriteConfig.StatusCompleted, done.statusImage.Sprite);
        Assert.False(done.IslandMaterial!.IsKeywordEnabled(ElementView.GrayScaleProperty) || done.IslandMaterial.IsKeywordEnabled(ElementView.OutlineProperty));

        var locked = six.ActiveCell;
        Assert.True(locked.IslandMaterial!.IsKeywordEnabled(ElementView.GrayScaleProperty));
        Assert.False(locked.statusImage.Enabled || locked.glowImage.Enabled || locked.roadImage.Enabled);

        _f.Click(window._hideButton);
        _f.Driver.Frames(30);
        Assert.Equal(0f, window.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_screen_s_roadmap_button_opens_the_map_on_the_level_in_progress()
    {
        _f = AtLevel(3);
        var button = _f.Make(new TestUi.ButtonTemplate<DefaultButton>(System.Numerics.Vector2.Zero)).GetComponent<Button>()!;
        _f.Make(new OpenerTemplate(button));
        _f.Driver.Frames(1);

        _f.Driver.Step("click the roadmap button", button.Press);
        // The panel has to be created and faded in after the press, so the test waits for both its
        // existence and full alpha.
        _f.Follow("the roadmap window shows", () => _f.Panels.IsPanelExist(PanelName.RoadMap) && Window.GetComponent<CanvasGroup>()!.Alpha == 1f, 100);

        var scroller = Window.GetComponent<RoadmapScroller>()!;
        Assert.Equal(LevelStatus.InProgress, scroller.RowAt(1001 - 3)!.ActiveCell.LevelData!.Status);
    }

    /// <summary>
    /// Stands in for a screen that has a roadmap button: it hands a ready button to the opener
    /// component while the object is built.
    /// </summary>
    private sealed class OpenerTemplate(Button button) : ObjectTemplate
    {
        public override string Name => "Roadmap opener";

        protected internal override void Build(GameObject root) => root.AddComponent<OpenRoadMapButton>()._roadmapButton = button;
    }

    /// <summary>
    /// Level 1000 is in row 1, so two rows above it would be row −1. The jump is held at row 0,
    /// where the scroll position is just the top padding.
    /// </summary>
    [Fact]
    public void Past_level_998_the_jump_stops_at_the_fog_at_the_top()
    {
        _f = AtLevel(1000);
        var window = _f.Await("the map", _f.Project<IPanelService>().GetPanel<RoadmapPageWindow>(PanelName.RoadMap));
        window.InitializeNormalFlow();
        window.Show();
        _f.Driver.Frames(30);
        var scroller = window.GetComponent<RoadmapScroller>()!;

        Assert.Equal(scroller.scrollView.PaddingTop, scroller.scrollView.ScrollPosition);
        var fog = scroller.RowAt(0)!;
        Assert.True(fog.fogObject.ActiveSelf);
        Assert.False(fog.RowCellViews[0].GameObject.ActiveSelf || fog.RowCellViews[1].GameObject.ActiveSelf);
        Assert.Equal(LevelStatus.InProgress, scroller.RowAt(1)!.ActiveCell.LevelData!.Status);
        Assert.Equal("1000.", scroller.RowAt(1)!.ActiveCell.titleText.Text[..5]);
    }

    [Fact]
    public void After_a_win_the_won_island_completes_and_fills_its_road_then_the_next_one_opens_with_no_way_back_meanwhile()
    {
        // The win has already stored the next level: 7 was won, 8 is the new one.
        _f = AtLevel(8);
        // This overload also takes the main scene's instantiator, unlike the call used for the
        // normal flow.
        var window = _f.Await("the map", _f.Project<IPanelService>().GetPanel<RoadmapPageWindow>(_f.Main<Ramparo.Engine.Injection.IInstantiator>(), PanelName.RoadMap));
        window.Show();
        var flow = window.ShowRoadmapFlow();
        // Checked straight after the flow starts: the way back must be gone before the first frame
        // of the step.
        Assert.False(window._hideButton.GameObject.ActiveSelf);
        var scroller = window.GetComponent<RoadmapScroller>()!;
        // Both cells are kept for the whole step, so later checks follow the same two views from
        // their starting look to their final one.
        var won = scroller.RowAt(1001 - 7)!.ActiveCell;
        var next = scroller.RowAt(1001 - 8)!.ActiveCell;
        // Built as if the won level were still in progress and the new one locked.
        Assert.Equal(LevelStatus.InProgress, won.LevelData!.Status);
        Assert.True(next.IslandMaterial!.IsKeywordEnabled(ElementView.GrayScaleProperty));

        // A fill strictly between 0 and 1 proves that the road grows over time and does not jump
        // to full.
        _f.Driver.Until("the road filling", () => won.roadImage.Enabled && won.roadImage.FillAmount is > 0f and < 1f, 240);
        Assert.True(won.completedAnimation.GameObject.ActiveSelf);
        Assert.False(won.statusImage.Enabled);
        _f.Driver.Until("the step played", () => flow.IsCompleted, 600);
        // IsCompleted is also true for a failed or cancelled task, so success is checked
        // separately.
        Assert.True(flow.IsCompletedSuccessfully);
        Assert.Equal(1f, won.roadImage.FillAmount);
        Assert.True(next.openAnimation.GameObject.ActiveSelf);
        Assert.True(next.IslandMaterial.IsKeywordEnabled(ElementView.OutlineProperty));
        Assert.False(next.IslandMaterial.IsKeywordEnabled(ElementView.GrayScaleProperty));
        // The step does not bring the button back when it ends.
        Assert.False(window._hideButton.GameObject.ActiveSelf);
    }
}
