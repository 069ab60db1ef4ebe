using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Feature.Toolbar;

/// <summary>
/// One toolbar tab: its page's icon, or a padlock while the page is locked. A tap on a locked tab
/// shakes the padlock with the locked sound; on an open tab it taps. The selected tab's icon grows
/// and its back takes the selected look.
/// </summary>
public sealed class ToolbarItemBehaviour : Behaviour
{
    /// <summary>How long the padlock shakes, each way of its there-and-back loop.</summary>
    public const float LockShakeSeconds = 0.23f;

    /// <summary>The padlock's shake, in degrees either way.</summary>
    public const float LockShakeDegrees = 17f;

    public PageId PageId;
    public Image tabIcon = null!;
    public Image lockIcon = null!;
    public Button button = null!;
    public Image backImage = null!;
    public Sprite? selectedSprite;
    public Sprite? defaultSprite;

    /// <summary>The page's name, shown under the icon while the tab is selected; optional.</summary>
    public GameObject? title;

    private bool _isLocked;
    private Vector2 _scaleValue = new(1.3f);
    private IDisposable? _clicks;

    [Inject]
    private readonly IAudioService _audioService = null!;

    [Inject]
    private readonly Tweens _tweens = null!;

    public Button Button => button;

    /// <summary>The selected icon's scale.</summary>
    public Vector2 ScaleValue
    {
        get => _scaleValue;
        set => _scaleValue = value;
    }

    /// <summary>The look changes only when the value does.</summary>
    public bool IsLocked
    {
        get => _isLocked;
        set
        {
            if (value != _isLocked)
                SetStateVisual(value);
            _isLocked = value;
        }
    }

    public void SetStateVisual(bool isLocked)
    {
        tabIcon.GameObject.SetActive(!isLocked);
        lockIcon.GameObject.SetActive(isLocked);
    }

    public void OnSelectedChanged(bool isSelected, float duration)
    {
        _tweens.Kill(tabIcon.Transform);
        _tweens.Scale(tabIcon.Transform, isSelected ? _scaleValue : Vector2.One, duration)
            .SetEase(Ease.InOutSine)
            .SetUnscaledTime()
            .SetLink(GameObject);
        backImage.Sprite = isSelected ? selectedSprite : defaultSprite;
        if (title != null)
            title.SetActive(isSelected);
    }

    protected override void Awake()
    {
        _clicks = button.OnClickAsObservable().Subscribe(_ => OnTabClicked());
        SetStateVisual(_isLocked);
    }

    protected override void OnDestroy() => _clicks?.Dispose();

    private void OnTabClicked()
    {
        if (_isLocked)
        {
            _tweens.Kill(lockIcon.Transform, complete: true);
            _tweens.ShakeRotation(lockIcon.Transform, LockShakeSeconds, LockShakeDegrees, vibrato: 4, randomness: 20f, fadeOut: true)
                .SetLoops(2, LoopType.Yoyo)
                .SetUnscaledTime()
                .SetLink(GameObject);
            _audioService.PlaySound(UISoundType.LockedElement, 0f, false, MixerType.SFX);
        }
        else
        {
            _audioService.PlaySound(UISoundType.Tap, 0f, false, MixerType.SFX);
        }
    }
}
