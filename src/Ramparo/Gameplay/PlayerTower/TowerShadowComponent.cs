using Ramparo.Core.Ramparo;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>The tower's shadow on the road, in the level's own shadow look.</summary>
public sealed class TowerShadowComponent : Component
{
    public SpriteRenderer _shadow = null!;

    public void Initialize(Sprite shadow)
    {
        _shadow.Sprite = shadow;
        _shadow.SortingOrder = LevelSortingOrders.LevelShadows;
    }

    public void SetActive(bool active) => _shadow.GameObject.SetActive(active);

    public void Disable() => SetActive(false);
}
