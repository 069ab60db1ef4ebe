/*
 * Tests the settings corner by building it on a bare panel and tapping it through the simulated
 * pointer. Each test gets a fresh fixture whose container is bound to an in-memory store and to
 * feature flags the test can change. A test sets flags or settings, calls Corner to build the
 * control, taps or calls it, lets time pass for the fold animation, and then reads the tray, the
 * switch's sprite, the settings service, the store or the sounds played.
 */
using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Settings;
using Ramparo.Infrastructure;
using Ramparo.UI.Settings;

namespace Ramparo.Tests.UI.Settings;

/// <summary>The settings corner: folding out and back, the one switch for sound and music, and the remote flag that removes it.</summary>
public sealed class SettingButtonsManagerTests : IDisposable
{
    private readonly Flags _flags = new();
    private readonly MemoryKeyValueStore _store = new();
    private readonly UiFixture _f;

    /// <summary>
    /// Field initialisers run before this body, so the container is given the same store and flags
    /// objects that the tests later change and read.
    /// </summary>
    public SettingButtonsManagerTests() =>
        _f = new UiFixture(b =>
        {
            b.Bind<IKeyValueStore>().FromInstance(_store);
            b.Bind<IRemoteFeatureFlags>().FromInstance(_flags);
            b.BindInterfacesAndSelfTo<GeneralSettingsService>();
        }, null, []);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Resolved anew at each use; the tests depend on this being the service the corner listens to.
    /// </summary>
    private GeneralSettingsService Settings => _f.Project.Container.Resolve<GeneralSettingsService>();

    /// <summary>
    /// Builds the corner and runs one frame, so flags and settings meant to be its starting state
    /// must be set before this call. The lookup includes inactive objects because the corner may
    /// have been switched off.
    /// </summary>
    private SettingButtonsManager Corner()
    {
        var holder = _f.Make(new HolderTemplate(_f.Atlas));
        var corner = holder.GetComponentInChildren<SettingButtonsManager>(includeInactive: true)!;
        _f.Driver.Frames(1);
        return corner;
    }

    private Image SoundImage(SettingButtonsManager corner) => (Image)corner._soundButton.TargetGraphic!;

    /// <summary>
    /// The pointer is moved first, then pressed and released in two separate driver steps, so the
    /// tap goes through hit testing and can miss a control that takes no touches.
    /// </summary>
    private void Tap(Button button)
    {
        _f.Pointer.PointerPosition = UiFixture.ScreenCentre(button.GetComponent<RectTransform>()!);
        _f.Driver.Step("press", () => _f.Pointer.Press());
        _f.Driver.Step("release", () => _f.Pointer.Release());
    }

    /// <summary>
    /// A running total since the fixture was made, so a test that taps twice expects 1 and then 2.
    /// </summary>
    private int Taps => _f.Audio.Played.Count(static p => p.Sound.Equals(UISoundType.Tap) && p.Mixer == MixerType.SFX);

    [Fact]
    public void With_the_remote_sound_flag_off_the_corner_is_never_there()
    {
        _flags.SoundsEnabled = false;

        var corner = Corner();
        _f.Driver.Frames(3);

        Assert.False(corner.GameObject.ActiveSelf);
        Assert.False(corner.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_corner_starts_closed_its_switch_invisible_and_untouchable_and_showing_the_stored_sound_state()
    {
        Settings.IsSoundOn = false;

        var corner = Corner();

        Assert.True(corner.GameObject.ActiveInHierarchy);
        Assert.False(corner.IsOpened);
        Assert.Equal(0f, SoundImage(corner).Alpha);
        Assert.False(corner._soundButton.Interactable);
        Assert.Same(corner._inactiveSound, SoundImage(corner).Sprite);

        // The closed tray's switch takes no tap.
        Tap(corner._soundButton);
        // Sound was stored as off, so a tap that got through would have turned it on.
        Assert.False(Settings.IsSoundOn);
    }

    [Fact]
    public void The_corner_button_taps_and_folds_the_tray_out_and_back()
    {
        var corner = Corner();
        var tray = corner.Transform.Find("Tray")!;

        Tap(corner._defaultButton);
        Assert.True(corner.IsOpened);
        Assert.Same(corner._showClip, corner._animation.Clip);
        // The extra 0.05 s takes the clock past the end of the clip, so the finished pose is read
        // and not a frame in between.
        _f.Seconds(SettingButtonsElements.ShowSeconds + 0.05f);
        Assert.Equal(Vector2.One, tray.LocalScale);
        Assert.Equal(1f, SoundImage(corner).Alpha);
        Assert.True(corner._soundButton.Interactable);
        Assert.True(SoundImage(corner).RaycastTarget);
        Assert.Equal(1, Taps);

        Tap(corner._defaultButton);
        Assert.False(corner.IsOpened);
        _f.Seconds(SettingButtonsElements.HideSeconds + 0.05f);
        // Folding flattens the height alone: the scale ends at (1, 0), not (0, 0).
        Assert.Equal(new Vector2(1f, 0f), tray.LocalScale);
        Assert.Equal(0f, SoundImage(corner).Alpha);
        Assert.False(corner._soundButton.Interactable);
        Assert.False(SoundImage(corner).RaycastTarget);
        Assert.Equal(2, Taps);
    }

    [Fact]
    public void One_switch_drives_sound_and_music_and_only_switching_on_taps()
    {
        var corner = Corner();
        // Opened by code and not by a tap, so the corner button adds nothing to the tap sounds
        // counted below.
        corner.Show();
        _f.Seconds(0.5f);

        Tap(corner._soundButton);
        Assert.Equal((false, false), (Settings.IsSoundOn, Settings.IsMusicOn));
        // The fallback of 1 would make a missing key read as on, so a 0 shows that the value was
        // really written.
        Assert.Equal((0, 0), (_store.GetInt(GeneralSettingsService.SoundKey, 1), _store.GetInt(GeneralSettingsService.MusicKey, 1)));
        Assert.Same(corner._inactiveSound, SoundImage(corner).Sprite);
        Assert.Equal(0, Taps);

        Tap(corner._soundButton);
        Assert.Equal((true, true), (Settings.IsSoundOn, Settings.IsMusicOn));
        Assert.Same(corner._activeSound, SoundImage(corner).Sprite);
        Assert.Equal(1, Taps);
    }

    [Fact]
    public void Music_switched_off_alone_elsewhere_comes_back_with_the_next_switch()
    {
        Settings.IsMusicOn = false;
        var corner = Corner();
        corner.Show();
        _f.Seconds(0.5f);

        // Starting from sound on and music off, two independent toggles would take music off, on,
        // off. Ending with both on shows that the switch writes one value to both.
        Tap(corner._soundButton);
        Tap(corner._soundButton);

        Assert.Equal((true, true), (Settings.IsSoundOn, Settings.IsMusicOn));
    }

    [Fact]
    public void The_switch_shows_a_sound_change_made_anywhere()
    {
        var corner = Corner();
        Assert.Same(corner._activeSound, SoundImage(corner).Sprite);

        Settings.IsSoundOn = false;

        Assert.Same(corner._inactiveSound, SoundImage(corner).Sprite);
    }

    [Fact]
    public void Closing_a_closed_corner_plays_the_hide_clip_again()
    {
        var corner = Corner();
        corner.Hide();
        _f.Seconds(0.5f);

        // The half second lets the first hide clip run out, so a clip that is playing now was
        // started by this second call.
        corner.Hide();

        Assert.Same(corner._hideClip, corner._animation.Clip);
        Assert.True(corner._animation.IsPlaying);
        Assert.False(corner.IsOpened);
    }

    [Fact]
    public void A_destroyed_corner_hears_no_more_settings_and_its_corner_button_no_more_taps()
    {
        var corner = Corner();
        // The reference is taken before the corner is destroyed, and the button is then pressed
        // directly, without the pointer.
        var cornerButton = corner._defaultButton;
        corner.Destroy();
        _f.Driver.Frames(1);

        Settings.IsSoundOn = false;
        cornerButton.Press();

        Assert.Equal(0, Taps);
        Assert.Empty(_f.Sink.Reported);
    }

    private sealed class HolderTemplate(Engine.Sprites.SpriteAtlas atlas) : ObjectTemplate
    {
        public override string Name => "Panel";

        /// <summary>
        /// The corner is added below the root and not on it, which is why Corner searches the
        /// children.
        /// </summary>
        protected internal override void Build(GameObject root) =>
            root.AddComponent<RectTransform>().Stretch().AddSettingButtons(atlas);
    }

    private sealed class Flags : IRemoteFeatureFlags
    {
        public bool DebugEnabled => false;
        public bool DailyQuestEnabled => false;
        public bool SoundsEnabled { get; set; } = true;
    }
}
