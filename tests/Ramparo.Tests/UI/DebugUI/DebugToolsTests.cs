/*
 * Tests the debug tools one by one on a bare host, without booting the game: a scripted keyboard
 * feeds the input system, and a headless driver advances frames of 1/60 second. Scene objects are
 * built by hand, and Level puts together the parts of a level that the chroma key hides. A tool's
 * effect is read from the host's time scale, the camera, the objects' active flags or the
 * monitor's text.
 */
using Ramparo.Engine;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Input;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.UI.DebugUI;

namespace Ramparo.Tests.UI.DebugUI;

/// <summary>The debug panel's tools: the info box's place, the time keys, the chroma key and the stats switch.</summary>
public sealed class DebugToolsTests
{
    private readonly FailingSink _sink = new();
    private readonly GameHost _host;
    private readonly HeadlessDriver _driver;
    private readonly HeadlessInput _keys = new();
    private readonly InputState _input = new();

    /// <summary>
    /// The input system is added before the host is entered, and it carries the scripted keys into
    /// the shared input state during the input phase. Key changes are therefore made inside driver
    /// steps, so that the same frame can react to them.
    /// </summary>
    public DebugToolsTests()
    {
        _host = new GameHost(_sink);
        _driver = new HeadlessDriver(_host, 1f / 60f);
        _host.AddSystem(LoopPhase.Input, new InputSystem(_keys, _input));
        _host.Enter();
    }

    /// <summary>
    /// The offset is the screen height minus the top edge of the safe area, plus 10. For the last
    /// row that is 1920 - (30 + 1850) + 10 = 50; the safe area's bottom has to be added, or its 30
    /// pixels would wrongly count as top inset.
    /// </summary>
    [Theory]
    [InlineData(960f, 0f, 960f, 10f)]
    [InlineData(960f, 0f, 920f, 50f)]
    [InlineData(1920f, 30f, 1850f, 50f)]
    public void The_info_box_starts_ten_pixels_below_the_top_inset(float screenHeight, float safeBottom, float safeHeight, float expected) =>
        Assert.Equal(expected, LevelInfoHandler.TopOffset(screenHeight, new Rect(0f, safeBottom, 540f, safeHeight)));

    [Fact]
    public void Holding_r_runs_four_times_faster_t_eight_times_and_letting_go_of_either_runs_normally()
    {
        _driver.Step("start the keys", () => new KeyboardRewind(_host, _input, _host.Waits).Start());
        _driver.Frames(1);

        _driver.Step("press R", () => _keys.PressKey(Key.R));
        Assert.Equal(4f, _host.Time.TimeScale);
        _driver.Frames(3);
        Assert.Equal(4f, _host.Time.TimeScale);
        _driver.Step("press T too", () => _keys.PressKey(Key.T));
        Assert.Equal(8f, _host.Time.TimeScale);
        // Letting go of either key resets the scale to 1 even though T is still down, and it stays
        // there over the next frames: the scale follows presses and releases, not the keys being
        // held. The latest press wins, so R gives 4 again below.
        _driver.Step("release R, still holding T", () => _keys.ReleaseKey(Key.R));
        Assert.Equal(1f, _host.Time.TimeScale);
        _driver.Frames(5);
        Assert.Equal(1f, _host.Time.TimeScale);
        _driver.Step("press R again", () => _keys.PressKey(Key.R));
        Assert.Equal(4f, _host.Time.TimeScale);
        _driver.Step("release both in one frame", () =>
        {
            _keys.ReleaseKey(Key.R);
            _keys.ReleaseKey(Key.T);
        });
        Assert.Equal(1f, _host.Time.TimeScale);
        Assert.Empty(_sink.Reported);
    }

    [Fact]
    public void The_chroma_key_paints_the_background_green_and_hides_the_backdrop_and_shadows_of_the_level_loaded_now()
    {
        var camera = new GameObject("Main Camera", _host.Scenes.ActiveScene).AddComponent<Camera>();
        var blue = Color.FromHex("#4C8DE0");
        camera.BackgroundColor = blue;
        var handler = new ChromaKeyHandler(camera, _host.Scenes);
        var (variant, shadows, towerShadow) = Level("first level");
        // Every enemy tower's shadow goes, also of the towers not raised yet.
        var enemyTowers = new[] { true, false }.Select(raised =>
        {
            // One tower is left inactive, so a search limited to active objects would miss its
            // shadow. The closing ToArray matters as well: Select is lazy, and without it no tower
            // would exist when the switch runs.
            var tower = new GameObject("enemy tower", _host.Scenes.ActiveScene).AddComponent<EnemyTower>();
            tower.shadow = tower.GameObject.CreateChild("shadow").AddComponent<SpriteRenderer>();
            tower.GameObject.SetActive(raised);
            return tower;
        }).ToArray();

        handler.SetState(true);
        Assert.Equal(ChromaKeyHandler.ChromaGreen, camera.BackgroundColor);
        Assert.False(variant.GameObject.ActiveSelf);
        Assert.False(shadows.shadowsParent.GameObject.ActiveSelf);
        Assert.False(towerShadow._shadow.GameObject.ActiveSelf);
        // ActiveSelf is the shadow's own flag and ignores the parent, so the inactive tower can't
        // pass this check by itself.
        Assert.All(enemyTowers, t => Assert.False(t.shadow.GameObject.ActiveSelf));

        handler.SetState(false);
        Assert.Equal(blue, camera.BackgroundColor);
        Assert.True(variant.GameObject.ActiveSelf);
        Assert.True(shadows.shadowsParent.GameObject.ActiveSelf);
        Assert.True(towerShadow._shadow.GameObject.ActiveSelf);
        Assert.All(enemyTowers, t => Assert.True(t.shadow.GameObject.ActiveSelf));

        // A level built after the handler is hidden by the next switch as well.
        variant.GameObject.Destroy();
        // The frame lets the destroyed view leave the scene before the next level is built.
        _driver.Frames(1);
        var (next, _, _) = Level("next level");
        handler.SetState(true);
        // This holds only because the handler searches the scene at each switch instead of keeping
        // the objects it found first.
        Assert.False(next.GameObject.ActiveSelf);

        // A later handler takes the green it finds as the colour to restore.
        var second = new ChromaKeyHandler(camera, _host.Scenes);
        second.SetState(false);
        Assert.Equal(ChromaKeyHandler.ChromaGreen, camera.BackgroundColor);
    }

    [Fact]
    public void The_chroma_key_skips_what_the_scene_does_not_hold()
    {
        var camera = new GameObject("Main Camera", _host.Scenes.ActiveScene).AddComponent<Camera>();
        var handler = new ChromaKeyHandler(camera, _host.Scenes);
        handler.SetState(true);
        Assert.Equal(ChromaKeyHandler.ChromaGreen, camera.BackgroundColor);
        handler.SetState(false);
        // Black is the colour a new camera starts with, which the handler restores.
        Assert.Equal(Color.Black, camera.BackgroundColor);
    }

    [Fact]
    public void The_stats_switch_flips_without_a_monitor_and_puts_a_monitor_found_later_in_its_state()
    {
        var stats = new DebugStats(_host.Scenes);
        // With no monitor in the scene the flag still flips, so the state lives in the switch and
        // not in the monitor.
        stats.Activate();
        Assert.True(stats.IsEnabled);

        var monitor = PerformanceMonitor.Create(_host.Scenes, TestOverlay.Create(_host, _input));
        // Creating a monitor does not apply the flag, which is on at this point. The monitor
        // follows only from the next switch, and that one turns the flag off, so it takes two
        // calls to see it enabled.
        Assert.False(monitor.Enabled);
        stats.Activate();
        Assert.False(stats.IsEnabled);
        Assert.False(monitor.Enabled);
        stats.Activate();
        Assert.True(monitor.Enabled);
        // Forty frames of 1/60 second, about 0.67 seconds, give the monitor enough samples to
        // write its text; the frame length makes the rate 60.
        _driver.Frames(40);
        Assert.StartsWith("FPS: 60", monitor.Text, StringComparison.Ordinal);
        Assert.Contains("Memory: ", monitor.Text, StringComparison.Ordinal);
        stats.Activate();
        Assert.False(monitor.Enabled);
        Assert.Empty(_sink.Reported);
    }

    /// <summary>
    /// Builds the parts the chroma key looks for under one root and sets their references by hand,
    /// as no level is loaded here to do so.
    /// </summary>
    private (LevelVariant Variant, ShadowsPool Shadows, TowerShadowComponent TowerShadow) Level(string name)
    {
        var root = new GameObject(name, _host.Scenes.ActiveScene);
        var variant = root.CreateChild("view").AddComponent<LevelVariant>();
        var shadows = root.CreateChild("shadows").AddComponent<ShadowsPool>();
        shadows.shadowsParent = shadows.GameObject.CreateChild("enemy shadows").Transform;
        var towerShadow = root.CreateChild("tower").AddComponent<TowerShadowComponent>();
        towerShadow._shadow = towerShadow.GameObject.CreateChild("shadow").AddComponent<SpriteRenderer>();
        return (variant, shadows, towerShadow);
    }
}
