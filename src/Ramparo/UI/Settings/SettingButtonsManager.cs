using Ramparo.Engine.Animation;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Settings;
using Ramparo.Infrastructure;

namespace Ramparo.UI.Settings;

/// <summary>
/// The settings corner of the pre-level and game panels: the corner button folds a tray out or
/// back, and the tray's one switch turns the game's sound and music on or off together. The
/// corner starts closed; it exists only while the remote "sounds_enabled" flag is on. The panels
/// that carry it close it when they hide.
/// </summary>
public sealed class SettingButtonsManager : Behaviour
{
    /// <summary>Opens and closes the corner.</summary>
    public Button _defaultButton = null!;

    public ClipPlayer _animation = null!;
    public AnimationClip _showClip = null!;
    public AnimationClip _hideClip = null!;

    /// <summary>The sound switch; its image shows the switch's state.</summary>
    public Button _soundButton = null!;

    public Sprite? _activeSound;
    public Sprite? _inactiveSound;

    [Inject]
    private readonly IAudioService _audioService = null!;

    [Inject]
    private readonly IRemoteFeatureFlags _remoteConfigsService = null!;

    [Inject]
    private readonly GeneralSettingsService _generalSettingsService = null!;

    private bool _isOpened;

    /// <summary>Whether the tray is out.</summary>
    public bool IsOpened => _isOpened;

    private Image SoundImage => (Image)_soundButton.TargetGraphic!;

    /// <summary>Folds the tray out: the sound switch can be pressed.</summary>
    public void Show()
    {
        _isOpened = true;
        _animation.Play(_showClip);
        _soundButton.Interactable = true;
        SoundImage.RaycastTarget = true;
    }

    /// <summary>Folds the tray back (again, when it is back already): the sound switch cannot be pressed.</summary>
    public void Hide()
    {
        _isOpened = false;
        _animation.Play(_hideClip);
        _soundButton.Interactable = false;
        SoundImage.RaycastTarget = false;
    }

    protected override void Awake() => GameObject.SetActive(_remoteConfigsService.SoundsEnabled);

    protected override void Start()
    {
        _defaultButton.OnClick.AddListener(Toggle);
        _soundButton.OnClick.AddListener(SwitchSound);
        _generalSettingsService.OnSoundStateChanged += OnSoundStateChanged;
        SoundImage.Alpha = 0f;
        _soundButton.Interactable = false;
        UpdateSoundSprite();
    }

    protected override void OnDestroy()
    {
        if (_generalSettingsService is not null)
            _generalSettingsService.OnSoundStateChanged -= OnSoundStateChanged;
        if (_defaultButton != null)
            _defaultButton.OnClick.RemoveAllListeners();
    }

    private void Toggle()
    {
        _audioService.PlaySound(UISoundType.Tap, 0f, false, MixerType.SFX);
        if (_isOpened)
            Hide();
        else
            Show();
    }

    /// <summary>One switch for both: the music follows the sound.</summary>
    private void SwitchSound()
    {
        _generalSettingsService.IsSoundOn = !_generalSettingsService.IsSoundOn;
        _generalSettingsService.IsMusicOn = _generalSettingsService.IsSoundOn;
        if (_generalSettingsService.IsSoundOn)
            _audioService.PlaySound(UISoundType.Tap, 0f, false, MixerType.SFX);
    }

    private void OnSoundStateChanged(bool _) => UpdateSoundSprite();

    private void UpdateSoundSprite() => SoundImage.Sprite = _generalSettingsService.IsSoundOn ? _activeSound : _inactiveSound;
}
