using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.Boosters;

/// <summary>The saw's booster: each activation launches saws with the booster's damage, then runs as a block weapon booster.</summary>
public sealed class SpawnableBlockWeaponBoosterComponent : BlockWeaponBoosterComponent
{
    /// <summary>The saw projectile's template; set by the weapon's template.</summary>
    public ObjectTemplate boosterTemplate = null!;

    /// <summary>Where saws leave the weapon; set by the weapon's template.</summary>
    public Transform spawnBoosterPoint = null!;

    [Inject] private readonly ShakeCameraService _shakeCameraService = null!;

    private BaseSawBoosterMechanism _sawBoosterMechanism = null!;

    /// <summary>The launch's parts, which the extra-saw ability builds its launcher over; set by <see cref="Initialize"/>.</summary>
    public SawBoosterMechanismData MechanismData { get; private set; } = null!;

    /// <summary>The launcher now in use.</summary>
    public BaseSawBoosterMechanism Mechanism => _sawBoosterMechanism;

    /// <summary>Remembers the weapon and sets up the one-saw launcher, its road hits under the level's road effects.</summary>
    public override void Initialize(BlockWeapon blockWeapon, EffectsHolder effectsHolder)
    {
        base.Initialize(blockWeapon, effectsHolder);
        MechanismData = new SawBoosterMechanismData(boosterTemplate, spawnBoosterPoint, effectsHolder.RoadHitBulletEffectRoot, _shakeCameraService);
        _sawBoosterMechanism = new SawBoosterMechanism(MechanismData);
    }

    public void ReplaceMechanism(BaseSawBoosterMechanism mechanism) => _sawBoosterMechanism = mechanism;

    public override Task<bool> Activate(BoosterType boosterType)
    {
        _sawBoosterMechanism.Play(GetAttackPower());
        return base.Activate(boosterType);
    }
}
