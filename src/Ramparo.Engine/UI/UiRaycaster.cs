using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.UI;

/// <summary>
/// Finds the topmost raycast target under a screen point: screen canvases above world canvases,
/// higher sort orders above lower (nested canvases that override sorting count on their own), and
/// within one canvas later in the hierarchy above earlier. Canvas groups that do not block
/// raycasts and masks the point lies outside hide what is under them.
/// </summary>
internal sealed class UiRaycaster(UiWorld world)
{
    private Graphic? _hit;
    private Vector2 _point;

    public (Graphic? Graphic, Canvas? Canvas) Raycast(Vector2 screen)
    {
        Graphic? best = null;
        Canvas? bestCanvas = null;
        (int Space, int Order, long Sequence) bestKey = (-1, int.MinValue, long.MinValue);
        var canvases = world.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsSortingRoot || !canvas.IsActiveAndEnabled)
                continue;
            var key = (canvas.RootCanvas.RenderMode == CanvasRenderMode.ScreenSpace ? 1 : 0, canvas.SortingOrder, canvas.Sequence);
            if (best != null && key.CompareTo(bestKey) < 0)
                continue;
            _hit = null;
            _point = canvas.ScreenToTreeWorld(screen);
            bool blocks = canvas.Transform.Parent is null || CanvasGroup.BlocksRaycastsAt(canvas.Transform.Parent.GameObject);
            Walk(canvas.Transform, canvas.Transform, blocks);
            if (_hit != null)
            {
                best = _hit;
                bestCanvas = canvas;
                bestKey = key;
            }
        }
        _hit = null;
        return (best, bestCanvas);
    }

    private void Walk(Transform t, Transform canvasRoot, bool blocks)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf)
            return;
        if (!ReferenceEquals(t, canvasRoot))
        {
            var nested = go.GetComponent<Canvas>();
            if (nested != null && nested.Enabled && nested.OverrideSorting)
                return;
        }
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled)
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        var mask = go.GetComponent<RectMask>();
        if (mask != null && mask.Enabled)
        {
            var rt = go.GetComponent<RectTransform>();
            if (rt != null && !rt.ContainsWorldPoint(_point))
                return;
        }
        if (blocks)
        {
            var graphic = go.GetComponent<Graphic>();
            if (graphic != null && graphic.Enabled && graphic.RaycastTarget && graphic.HitsLocal(t.InverseTransformPoint(_point)))
                _hit = graphic;
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i], canvasRoot, blocks);
    }
}
