using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.Boosters;

/// <summary>The mode's place for boosters that mount weapons on blocks; none does yet, so it does nothing.</summary>
public sealed class AttachWeaponBoosterService(BoosterService boosterService, TowerBlocksService blocksService, IWeaponService weaponService) : IInitializable
{
    public BoosterService BoosterService { get; } = boosterService;

    public TowerBlocksService BlocksService { get; } = blocksService;

    public IWeaponService WeaponService { get; } = weaponService;

    public void Initialize()
    {
    }
}
