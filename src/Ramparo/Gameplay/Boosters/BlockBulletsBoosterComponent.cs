using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Projectiles;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The machine gun's booster: a second barrel fires for the booster's time, its bullets dealing
/// the booster's damage like the gun's own, and the camera counts the burst.
/// </summary>
public sealed class BlockBulletsBoosterComponent : BlockWeaponBoosterComponent
{
    /// <summary>The second bullet emitter, silent outside the booster; set by the weapon's template.</summary>
    public BulletsHolder bulletsHolder = null!;

    [Inject] private readonly ShakeCameraService _shakeCameraService = null!;

    /// <summary>Remembers the weapon and sets the second barrel up for it, switched off.</summary>
    public override void Initialize(BlockWeapon blockWeapon, EffectsHolder effectsHolder)
    {
        base.Initialize(blockWeapon, effectsHolder);
        bulletsHolder.Init(blockWeapon, effectsHolder);
        bulletsHolder.Enabled = false;
    }

    /// <summary>The second barrel fires while the booster runs, and falls silent when it has run its time.</summary>
    public override async Task<bool> Activate(BoosterType boosterType)
    {
        _shakeCameraService.IncreaseBoostCounter();
        bulletsHolder.Enabled = true;
        if (!await base.Activate(boosterType))
            return false;
        bulletsHolder.Enabled = false;
        return true;
    }

    /// <summary>The second barrel loses its bullets, then the booster is cut short.</summary>
    public override void ForceDeactivate()
    {
        bulletsHolder.Deactivate();
        base.ForceDeactivate();
    }
}
