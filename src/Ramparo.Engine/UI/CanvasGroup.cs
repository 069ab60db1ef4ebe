using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.UI;

/// <summary>
/// Settings for a whole branch of the interface: its opacity (multiplied with the groups above),
/// whether its controls can be used, and whether it catches the pointer. A group that ignores
/// parent groups starts the multiplication afresh.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The opacity an element is drawn with: every enabled group's alpha from it up, to the first that ignores its parents.</summary>
    public static float EffectiveAlpha(GameObject element)
    {
        float alpha = 1f;
        for (var t = element.Transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.Enabled)
                continue;
            alpha *= g._alpha;
            if (g.IgnoreParentGroups)
                break;
        }
        return alpha;
    }

    /// <summary>False when an enabled group from the element up (to the first ignoring its parents) is not interactable.</summary>
    public static bool IsInteractable(GameObject element) => AllGroups(element, static g => g.Interactable);

    /// <summary>False when an enabled group from the element up (to the first ignoring its parents) does not block raycasts.</summary>
    public static bool BlocksRaycastsAt(GameObject element) => AllGroups(element, static g => g.BlocksRaycasts);

    private static bool AllGroups(GameObject element, Func<CanvasGroup, bool> test)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.Enabled)
                continue;
            if (!test(g))
                return false;
            if (g.IgnoreParentGroups)
                break;
        }
        return true;
    }
}
