using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.UI.Buttons;

/// <summary>
/// A button of the game's interface over the toolkit's <see cref="Engine.UI.Button"/> on the same
/// object: a click event with its sound, a pressed look while the pointer is down, and an on/off
/// state that switches input and two sets of objects.
/// </summary>
public abstract class BaseButton : BaseUIItem, IPointerDownHandler, IPointerUpHandler
{
    private const float PressedScale = 0.95f;

    private UISoundType _buttonSound;

    /// <summary>Shown while the button is on.</summary>
    public List<GameObject> onStateObjects = [];

    /// <summary>Shown while the button is off.</summary>
    public List<GameObject> offStateObjects = [];

    /// <summary>Shown while the button is pressed.</summary>
    public List<GameObject> onHoldButtonObjects = [];

    public event Action? OnClicked;

    /// <summary>The click sound; <see cref="UISoundType.None"/> plays <see cref="UISoundType.Tap"/>.</summary>
    public UISoundType ButtonSound
    {
        get => _buttonSound;
        set => _buttonSound = value;
    }

    /// <summary>The toolkit's button on this object, fetched at initialisation.</summary>
    public Button Button { get; private set; } = null!;

    /// <summary>Absent for a button that was not made through a container: it clicks silently.</summary>
    public IAudioService? AudioService { get; private set; }

    /// <summary>
    /// Whether a player could press the button now: the tutorials highlight only such buttons. A
    /// parent group at exactly half opacity still counts as visible, the button's own group does not.
    /// </summary>
    public bool IsVisibleAndInteractable
    {
        get
        {
            if (!IsInit)
                return false;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var group = t.GameObject.GetComponent<CanvasGroup>();
                if (group != null && group.Enabled && (!group.Interactable || !group.BlocksRaycasts || group.Alpha < 0.5f))
                    return false;
            }
            var image = Button.TargetGraphic as Image;
            bool imageVisible = image == null || (image.Color.A >= 0.5f && image.RaycastTarget);
            return imageVisible
                && GameObject.ActiveInHierarchy
                && canvasGroup.BlocksRaycasts
                && canvasGroup.Interactable
                && canvasGroup.Alpha > 0.5f
                && Button.Interactable;
        }
    }

    [Inject]
    public void Construct(IAudioService audioService) => AudioService = audioService;

    /// <summary>On: input goes through and the on-state objects show; off: the reverse. Opacity stays.</summary>
    public void SetActiveState(bool state)
    {
        Init();
        canvasGroup.Interactable = state;
        canvasGroup.BlocksRaycasts = state;
        foreach (var go in onStateObjects)
            go.SetActive(state);
        foreach (var go in offStateObjects)
            go.SetActive(!state);
    }

    public virtual void OnPointerDown(PointerEventData eventData) => SetHoldButtonStyle();

    public virtual void OnPointerUp(PointerEventData eventData) => SetDefaultStyle();

    protected override void OnAwake()
    {
        var button = GetComponent<Button>();
        if (button == null)
            throw new InvalidOperationException($"Button '{Name}' needs the toolkit's button on its object.");
        Button = button;
        SetupButton();
    }

    /// <summary>Clicks when the toolkit's button clicks (on release over it).</summary>
    protected virtual void SetupButton() => Button.OnClick.AddListener(Click);

    /// <summary>The click sound, then <see cref="OnClicked"/>.</summary>
    protected void Click()
    {
        ClickSound();
        OnClicked?.Invoke();
    }

    /// <summary><see cref="OnClicked"/> without the sound.</summary>
    protected void InvokeClick() => OnClicked?.Invoke();

    protected virtual void ClickSound() =>
        AudioService?.PlaySound(_buttonSound == UISoundType.None ? UISoundType.Tap : _buttonSound, 0f, false, MixerType.SFX);

    /// <summary>The pressed look: a little smaller (absolutely, not relative to the scale it had), and the hold objects shown.</summary>
    protected virtual void SetHoldButtonStyle()
    {
        Transform.LocalScale = new Vector2(PressedScale);
        foreach (var go in onHoldButtonObjects)
            go.SetActive(true);
    }

    protected virtual void SetDefaultStyle()
    {
        Transform.LocalScale = Vector2.One;
        foreach (var go in onHoldButtonObjects)
            go.SetActive(false);
    }
}
