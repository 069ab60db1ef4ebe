using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>The tower's undercarriage: wheels, chassis and shadow.</summary>
public sealed class TowerViewComponent : Component
{
    public SortingGroup Wheels = null!;
    public SortingGroup Chassis = null!;
    public TowerShadowComponent _towerShadowComponent = null!;

    /// <summary>Hides the undercarriage, as the won level's tower goes through its portal.</summary>
    public void Disable()
    {
        _towerShadowComponent.Disable();
        Wheels.GameObject.SetActive(false);
        Chassis.GameObject.SetActive(false);
    }
}
