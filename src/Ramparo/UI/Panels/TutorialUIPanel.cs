using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Packages.Logging;
using Ramparo.UI.Buttons;
using Ramparo.UI.Tutorial;

namespace Ramparo.UI.Panels;

/// <summary>
/// The blocking tutorial's overlay: a dark layer over the whole screen that takes every touch,
/// with one control lifted above it by a <see cref="TutorialLabel"/> and a close button that lets
/// the player drop the highlight. At most one control is lifted at a time. The highlight drops by
/// itself as soon as its control can no longer be pressed (hidden, switched off, faded, its page
/// changed); with nothing lifted the overlay stays faded out. Only the tutorial service talks to it.
/// </summary>
public sealed class TutorialUIPanel : BaseWindow
{
    public BaseButton closeButton = null!;

    /// <summary>The overlay's own canvas: its sorting order is the overlay's layer, the lifted control sorts one above.</summary>
    public Canvas canvas = null!;

    private GameObject? _currentTutorialObject;

    [Inject]
    private readonly Log.Tutorial _log = null!;

    /// <summary>The control lifted now, or none.</summary>
    public GameObject? CurrentTutorialObject => _currentTutorialObject;

    /// <summary>
    /// Lifts <paramref name="target"/> above the overlay and fades the overlay in; false, with the
    /// screen unchanged, when the target cannot be pressed now, is lifted already, another control
    /// is lifted, or the target has a canvas of its own.
    /// </summary>
    public bool TrySetBlockingTutorial(GameObject target)
    {
        if (!IsInteractable(target))
            return false;
        if (target.GetComponent<TutorialLabel>() != null)
        {
            _log.Info("{0} already has TutorialLabel", target.Name);
            return false;
        }
        if (_currentTutorialObject != null)
        {
            _log.Info("currentTutorialObject != null");
            return false;
        }
        // A refused label stays on its target, so that later requests for it are refused at once.
        var label = target.AddComponent<TutorialLabel>();
        if (!label.SetNewCanvas(target, canvas.SortingOrder + 1))
        {
            _log.Error("TutorableObject already has Canvas or GraphicRaycaster");
            return false;
        }
        _currentTutorialObject = target;
        Show();
        closeButton.HideImmediately();
        closeButton.Show();
        return true;
    }

    /// <summary>Puts <paramref name="target"/> back under the overlay; the overlay itself stays as it is.</summary>
    public void DestroyTutorialLabel(GameObject? target)
    {
        if (target == null)
            return;
        var label = target.GetComponent<TutorialLabel>();
        if (label == null)
            return;
        if (target == _currentTutorialObject)
            _currentTutorialObject = null;
        else
            _log.Error("currentTutorial != tutorialLabel");
        label.DestroyTutorialCanvas();
        label.Destroy();
    }

    /// <summary>Drops the highlight, if one is up, and fades the overlay out.</summary>
    public void HideCurrentBlockingTutorial()
    {
        if (_currentTutorialObject != null)
            DestroyTutorialLabel(_currentTutorialObject);
        Hide();
    }

    public void HideBlockingTutorialFade(GameObject target)
    {
        DestroyTutorialLabel(target);
        Hide();
    }

    public void HideBlockingTutorialImmediately(GameObject target)
    {
        DestroyTutorialLabel(target);
        HideImmediately();
    }

    /// <summary>Whether the player could press <paramref name="target"/> now: only such a control is ever lifted.</summary>
    public static bool IsInteractable(GameObject? target)
    {
        if (target == null || !target.ActiveInHierarchy)
            return false;
        var baseButton = target.GetComponent<BaseButton>();
        if (baseButton != null)
            return baseButton.IsVisibleAndInteractable;
        var button = target.GetComponent<Button>();
        if (button != null)
            return button.Interactable;
        return true;
    }

    protected override void Start() => closeButton.OnClicked += OnCloseClicked;

    protected override void Update()
    {
        if (_currentTutorialObject != null)
        {
            if (IsInteractable(_currentTutorialObject))
                return;
            DestroyTutorialLabel(_currentTutorialObject);
            Hide();
            return;
        }
        // A lifted control that was destroyed leaves nothing to put back.
        _currentTutorialObject = null;
        // Up or coming up with nothing lifted: fade out. A fade out already running goes on.
        if (canvasGroup.BlocksRaycasts)
            Hide();
    }

    protected override void OnDestroy()
    {
        if (closeButton != null)
            closeButton.OnClicked -= OnCloseClicked;
    }

    /// <summary>The player gave the highlight up: its hands go, but the step that raised it is not told and stays undone.</summary>
    private void OnCloseClicked()
    {
        if (_currentTutorialObject != null)
        {
            foreach (var hand in _currentTutorialObject.GetComponentsInChildren<TutorialObject>())
                hand.Hide();
            DestroyTutorialLabel(_currentTutorialObject);
            Hide();
        }
        closeButton.Hide();
        Hide();
    }
}
