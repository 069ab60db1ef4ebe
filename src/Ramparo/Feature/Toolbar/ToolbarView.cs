using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;

namespace Ramparo.Feature.Toolbar;

/// <summary>
/// The bottom toolbar: its tabs side by side, the selected one wider than the others and rising
/// above the bar. A tap on an open tab chooses its page and lays the tabs out around it; a tap on a
/// locked tab changes nothing here (the tab shakes its own padlock).
/// </summary>
public sealed class ToolbarView : Behaviour
{
    /// <summary>Seconds a layout takes to move the tabs.</summary>
    public const float TransitionDuration = 0.14f;

    /// <summary>The tabs in display order, left to right.</summary>
    public ToolbarItemBehaviour[] buttons = [];

    /// <summary>How many times an unselected tab's width the selected one is, before the floor is applied.</summary>
    public float scaleFactor = 1.5f;

    private Tween? _tweenMin;
    private Tween? _tweenMax;
    private readonly List<IDisposable> _clicks = [];

    [Inject]
    private readonly Tweens _tweens = null!;

    public event Action<PageId>? OnItemClicked;

    /// <summary>The index of the first tab of <paramref name="page"/>, −1 when none.</summary>
    public int GetButtonIndex(PageId page) => Array.FindIndex(buttons, b => b.PageId == page);

    /// <summary>Lays the tabs out around the tab of <paramref name="page"/>; tabs that are already in place do not move.</summary>
    public void OffsetSelector(PageId page)
    {
        _tweenMin?.Kill();
        _tweenMax?.Kill();
        var layout = ToolbarLayout.Compute(buttons.Length, GetButtonIndex(page), scaleFactor);
        for (int i = 0; i < layout.Length; i++)
        {
            var item = buttons[i];
            var slot = layout[i];
            item.OnSelectedChanged(slot.IsSelected, TransitionDuration);
            var rect = item.GetComponent<RectTransform>()!;
            var min = new Vector2(slot.Left, rect.AnchorMin.Y);
            var max = new Vector2(slot.Right, slot.Height);
            if (Vector2.DistanceSquared(rect.AnchorMin, min) >= 1e-10f)
                _tweenMin = Move(rect, min, static r => r.AnchorMin, static (r, v) => r.AnchorMin = v);
            if (Vector2.DistanceSquared(rect.AnchorMax, max) >= 1e-10f)
                _tweenMax = Move(rect, max, static r => r.AnchorMax, static (r, v) => r.AnchorMax = v);
        }
    }

    protected override void Awake()
    {
        foreach (var item in buttons)
            _clicks.Add(item.Button.OnClickAsObservable().Subscribe(_ => OnToolbarItemClick(item)));
    }

    protected override void OnDestroy()
    {
        foreach (var click in _clicks)
            click.Dispose();
        _clicks.Clear();
    }

    private void OnToolbarItemClick(ToolbarItemBehaviour item)
    {
        if (item.IsLocked)
            return;
        OnItemClicked?.Invoke(item.PageId);
        OffsetSelector(item.PageId);
    }

    private Tween Move(RectTransform rect, Vector2 to, Func<RectTransform, Vector2> get, Action<RectTransform, Vector2> set) =>
        _tweens.To(() => get(rect), v => set(rect, v), to, TransitionDuration)
            .SetEase(Ease.InOutSine)
            .SetUnscaledTime()
            .SetLink(GameObject);
}
