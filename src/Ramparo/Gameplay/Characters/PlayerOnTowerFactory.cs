using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Level;

namespace Ramparo.Gameplay.Characters;

/// <summary>Makes the hero from its configuration on the tower's carrier, with its start health.</summary>
public sealed class PlayerOnTowerFactory(IInstantiator diContainer, PlayerOnTowerConfig config)
{
    /// <summary>The hero's sorting order: in front of the blocks, behind the wheels.</summary>
    public const int SortingOrder = -4900;

    /// <summary>The hero's health bar, behind the hero and the blocks.</summary>
    public const int HealthBarSortingOrder = -5200;

    private readonly IInstantiator _diContainer = diContainer;
    private readonly PlayerOnTowerConfig _config = config;

    /// <summary>The hero under <paramref name="parent"/>, its gun set up, its grenade's road hits under the level's <paramref name="roadEffectsHolder"/>.</summary>
    public PlayerOnTower CreatePlayer(Transform parent, EffectsHolder roadEffectsHolder)
    {
        var hero = _diContainer.Instantiate(_config.template, parent).GetComponent<PlayerOnTower>()
            ?? throw new InvalidOperationException($"The hero template '{_config.template.Name}' has no {nameof(PlayerOnTower)}.");
        var gun = hero.playerWeapon;
        if (gun != null)
        {
            gun.Construct(_config.startAttackPower, _config.critChance, _config.critDamageScale, _config.attackTime, _config.reloadTime);
            gun.InitAttack();
        }
        hero.SetRoadEffectsParent(roadEffectsHolder);
        hero.GetComponent<Engine.Rendering.SortingGroup>()!.SortingOrder = SortingOrder;
        var view = hero.GetComponent<HealthableView>();
        if (view != null)
            view.healthBar.SetSortingOrder(HealthBarSortingOrder);
        hero.InitHealth(_config.startHealth);
        return hero;
    }
}
