using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;

namespace Ramparo.UI;

/// <summary>
/// Base of every visible piece of the interface: shows and hides itself by fading its canvas
/// group (in unscaled time, so fades play while the game is paused) and switching its input
/// flags. Its fields are set by its template; a new item looks as its template left the group.
/// </summary>
public abstract class BaseUIItem : Behaviour
{
    /// <summary>Seconds of the fade in.</summary>
    public float showDuration;

    /// <summary>Seconds of the fade out.</summary>
    public float hideDuration;

    /// <summary>Seconds before a fade in starts; fades out never wait.</summary>
    public float delay;

    /// <summary>Play the bump on <see cref="bumpScaleTarget"/> when shown.</summary>
    public bool bumpScale;

    public Transform? bumpScaleTarget;

    /// <summary>The canvas group on this object, fetched at initialisation.</summary>
    protected CanvasGroup canvasGroup = null!;

    [Inject]
    private readonly Tweens? _tweens = null;

    public bool IsInit { get; private set; }

    /// <summary>The tween runner the fades and bumps play on; an item made without a container has none and can only show and hide at once.</summary>
    protected Tweens Tweens =>
        _tweens ?? throw new InvalidOperationException($"UI item '{Name}' was not made through a container, so it has no tween runner to fade or bump with.");

    /// <summary>Called once, at initialisation.</summary>
    protected virtual void OnAwake()
    {
    }

    public virtual void Show() => Show(null);

    /// <summary>Fades in; <paramref name="callback"/> runs when the fade has completed (never when a later fade replaces it).</summary>
    public virtual void Show(Action? callback) => Fade(true, callback);

    public virtual void Hide() => Hide(null);

    /// <summary>Fades out; <paramref name="callback"/> runs when the fade has completed (never when a later fade replaces it).</summary>
    public virtual void Hide(Action? callback) => Fade(false, callback);

    /// <summary>Fades in; completes with the fade, at once when there is nothing to animate, or when a later fade stops this one.</summary>
    public Task ShowAsync() => Fade(true, null);

    /// <summary>Fades out; completes with the fade, at once when there is nothing to animate, or when a later fade stops this one.</summary>
    public Task HideAsync() => Fade(false, null);

    /// <summary>Stops a running fade where it is and shows the item at once.</summary>
    public void ShowImmediately() => SetImmediately(true);

    /// <summary>Stops a running fade where it is and hides the item at once.</summary>
    public void HideImmediately() => SetImmediately(false);

    /// <summary>Initialises the item when that has not happened yet: it can be shown or hidden before its object was ever active.</summary>
    public void Init()
    {
        if (IsInit)
            return;
        IsInit = true;
        var group = GetComponent<CanvasGroup>();
        if (group == null)
            throw new InvalidOperationException($"UI item '{Name}' needs a canvas group on its object.");
        canvasGroup = group;
        OnAwake();
    }

    protected sealed override void Awake() => Init();

    private Task Fade(bool shown, Action? callback)
    {
        Init();
        canvasGroup.BlocksRaycasts = true;
        if (!shown)
        {
            canvasGroup.BlocksRaycasts = false;
            canvasGroup.Interactable = false;
        }
        float wait = shown ? delay : 0f;
        float duration = shown ? showDuration : hideDuration;
        // The replaced fade stops where it is and its callback is dropped.
        StopFade();
        if (shown && bumpScale)
            Tweens.BumpScale(bumpScaleTarget, wait);
        if (duration == 0f && wait == 0f)
        {
            SetCanvasGroupState(shown, callback);
            return Task.CompletedTask;
        }
        return Tweens.Fade(canvasGroup, shown ? 1f : 0f, duration)
            .SetDelay(wait)
            .SetUnscaledTime()
            .SetLink(GameObject)
            .OnComplete(() => SetCanvasGroupState(shown, callback))
            .ToTask();
    }

    private void SetImmediately(bool shown)
    {
        Init();
        StopFade();
        SetCanvasGroupState(shown, null);
    }

    /// <summary>An item made without a container has no tween runner, and so no fade to stop.</summary>
    private void StopFade()
    {
        if (_tweens is not null)
            _tweens.Kill(canvasGroup);
    }

    private void SetCanvasGroupState(bool shown, Action? callback)
    {
        canvasGroup.Interactable = shown;
        canvasGroup.BlocksRaycasts = shown;
        canvasGroup.Alpha = shown ? 1f : 0f;
        callback?.Invoke();
    }
}
