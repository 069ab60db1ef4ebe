using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Components;

/// <summary>
/// A unit's health bar: the fill scaled along x to the health's share of the maximum, a white trail
/// behind it that the hit reaction lets catch up, and a heal effect. The bar shows only while the
/// health's whole part differs from the maximum's, so a unit at full health shows none.
/// </summary>
public sealed class HealthBarView : Component
{
    /// <summary>The fill, scaled along x; set by the template.</summary>
    public Transform mainColor = null!;

    /// <summary>The white trail behind the fill; set by the template.</summary>
    public Transform secondWhite = null!;

    /// <summary>Plays the heal effect when it is activated; set by the template.</summary>
    public GameObject healEffect = null!;

    /// <summary>The bar's own sorting group; set by the template.</summary>
    public SortingGroup sortingGroup = null!;

    /// <summary>The health each time the bar is redrawn (the level's health counter shows it).</summary>
    public event Action<float>? OnHealthChanged;

    /// <summary>Redraws the bar for <paramref name="health"/> of <paramref name="fullHealth"/> and shows it only when they differ in their whole parts.</summary>
    public void SetView(float health, float fullHealth)
    {
        OnHealthChanged?.Invoke(health);
        UpdateFillBar(health, fullHealth);
        GameObject.SetActive(MathF.Truncate(health) != MathF.Truncate(fullHealth));
    }

    /// <summary>The fill's length becomes the health's share; at 0 it keeps its last length (the bar hides at death).</summary>
    public void UpdateFillBar(float health, float fullHealth)
    {
        float share = health / fullHealth;
        if (share != 0f)
            mainColor.LocalScale = new Vector2(share, 1f);
    }

    public void UpdateCounter(float health) => OnHealthChanged?.Invoke(health);

    /// <summary>Restarts the heal effect.</summary>
    public void HealEffect()
    {
        healEffect.SetActive(false);
        healEffect.SetActive(true);
    }

    /// <summary>One step of the trail's catch-up: a tenth of the way to the fill.</summary>
    public void WhiteEffect()
    {
        var trail = secondWhite.LocalScale;
        secondWhite.LocalScale = trail + ((mainColor.LocalScale - trail) * 0.1f);
    }

    /// <summary>The trail has caught up with the fill.</summary>
    public void FinEffect() => secondWhite.LocalScale = mainColor.LocalScale;

    public void SetSortingOrder(int healthBarOrder) => sortingGroup.SortingOrder = healthBarOrder;

    public void Hide() => GameObject.SetActive(false);
}
