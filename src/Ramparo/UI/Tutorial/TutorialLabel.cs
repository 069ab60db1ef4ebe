using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Tutorial;

/// <summary>
/// Lifts the control it sits on above the tutorial overlay for as long as the highlight lasts: a
/// canvas of its own that sorts one layer above the overlay. An engine canvas takes the pointer at
/// its own sorting order by itself, so the lifted control is the one thing under the overlay that
/// can still be touched. The layer is pinned every frame, in case anything else changes its sorting.
/// </summary>
public sealed class TutorialLabel : Behaviour
{
    public Canvas? addedCanvas;

    private int _canvasOrder;

    /// <summary>
    /// Adds the lifting canvas to <paramref name="target"/> at <paramref name="canvasOrder"/>;
    /// false, and nothing added, when the target has a canvas of its own already.
    /// </summary>
    public bool SetNewCanvas(GameObject target, int canvasOrder)
    {
        if (target.GetComponent<Canvas>() != null)
            return false;
        _canvasOrder = canvasOrder;
        addedCanvas = target.AddComponent<Canvas>();
        addedCanvas.Enabled = true;
        addedCanvas.OverrideSorting = true;
        addedCanvas.SortingOrder = canvasOrder;
        return true;
    }

    /// <summary>Removes the lifting canvas, when it is there.</summary>
    public void DestroyTutorialCanvas()
    {
        if (addedCanvas != null)
            addedCanvas.Destroy();
        addedCanvas = null;
    }

    protected override void Update()
    {
        if (addedCanvas == null)
            return;
        addedCanvas.OverrideSorting = true;
        addedCanvas.SortingOrder = _canvasOrder;
    }
}
