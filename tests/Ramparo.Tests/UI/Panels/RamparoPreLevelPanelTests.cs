/*
 * Drives the pre-level screen inside a fully booted game, which xUnit builds anew for each test
 * case and Dispose tears down. The tests take the live panel from the runtime service, call Show
 * and Hide on it, and run frames so that the fades and tray tweens can finish before the result is
 * read. The last test makes a second panel of its own, because the level mode has to be set before
 * the panel exists.
 */
using Ramparo.Core.Ramparo;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Level;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.UI.Panels;

/// <summary>The pre-level screen of the booted game: showing and hiding it, its settings corner, and the start button's two faces.</summary>
public sealed class RamparoPreLevelPanelTests : IDisposable
{
    private readonly BootedGame _f = BootedGame.AtPreLevel(new BootOptions { RemoteConfig = """{ "sounds_enabled": 1 }""" });

    public void Dispose() => _f.Dispose();

    private IRamparoRuntimeService Runtime => _f.Main<IRamparoRuntimeService>();

    private RamparoPreLevelPanel Panel => Runtime.PreLevelPanel!.GetComponent<RamparoPreLevelPanel>()!;

    private static float Alpha(Component item) => item.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void Showing_fades_the_screen_in_and_hiding_takes_it_away_at_once()
    {
        // The boot has already shown the screen, so it starts active and opaque without a call to
        // Show.
        var panel = Panel;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(1f, Alpha(panel));

        panel.Hide();
        Assert.False(panel.GameObject.ActiveSelf);

        panel.Show();
        // The alpha is compared exactly, so the fade must have ended within these 20 frames.
        _f.Driver.Frames(20);
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, Alpha(panel));
        Assert.True(panel.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hiding_the_screen_always_folds_the_settings_corner_back(bool opened)
    {
        var panel = Panel;
        var corner = panel._settingButtonsManager;
        if (opened)
            corner.Show();
        _f.Driver.Frames(20);
        var tray = corner.Transform.Children.Single(static t => t.GameObject.Name == "Tray");
        // This is the tray's height before the screen is hidden: 1 if the corner was opened, 0 if
        // it was left folded.
        float closedScale = opened ? 1f : 0f;
        Assert.Equal(closedScale, tray.LocalScale.Y, 0.05f);

        panel.Hide();

        // No frame runs between Hide and these checks, so the corner must close and lock its
        // buttons within the call itself.
        Assert.False(corner.IsOpened);
        Assert.False(corner._soundButton.Interactable);
        panel.Show();
        // Frames run after the screen returns to show that the tray stays folded and no
        // interrupted opening resumes.
        _f.Driver.Frames(20);
        Assert.Equal(0f, tray.LocalScale.Y, 0.05f);
    }

    [Theory]
    [InlineData(LevelMode.classic, false)]
    [InlineData(LevelMode.classicWithBoss, false)]
    [InlineData(LevelMode.boss, true)]
    public void The_start_button_shows_its_boss_face_only_on_a_boss_level_and_fades_in(LevelMode mode, bool boss)
    {
        Runtime.LevelMode = mode;

        // A second screen made through the mode's container, as the bootstrap makes one, reads the mode before its first frame.
        var panel = _f.Make(new RamparoPreLevelPanelTemplate(TestContent.Shipped.Atlas)).GetComponent<RamparoPreLevelPanel>()!;
        panel.Show();
        _f.Driver.Frames(20);

        var start = panel.StartButton;
        Assert.All(start.classicObjects, go => Assert.Equal(!boss, go.ActiveSelf));
        Assert.All(start.bossObjects, go => Assert.Equal(boss, go.ActiveSelf));
        // Assert.All passes on an empty list, so without these two checks a button with no face
        // objects would pass.
        Assert.NotEmpty(start.classicObjects);
        Assert.NotEmpty(start.bossObjects);
        Assert.Equal(1f, Alpha(start));
        Assert.True(start.IsVisibleAndInteractable);
    }
}
