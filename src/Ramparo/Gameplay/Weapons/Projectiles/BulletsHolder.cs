using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Gameplay.Weapons.Projectiles;

/// <summary>
/// A bullet emitter on a weapon: while enabled, its mechanism runs every physics step. Its owner
/// enables it to fire and disables it to pause; <see cref="Deactivate"/> takes the mechanism away.
/// </summary>
public sealed class BulletsHolder : Behaviour
{
    /// <summary>The bullet fired; set by the template.</summary>
    public ObjectTemplate bulletTemplate = null!;

    /// <summary>Where bullets leave, pointing (its right direction) where they fly; set by the template.</summary>
    public Transform bulletPoint = null!;

    /// <summary>The launch impulse per unit of direction; set by the template.</summary>
    public float speed;

    [Inject] private readonly ShakeCameraService _shakeCameraService = null!;
    [Inject] private readonly IEffectsService _effectsService = null!;

    private IShootingMechanism? _shootingMechanism;

    /// <summary>The record the emitter was set up with by <see cref="Init"/>: abilities build other mechanisms from it.</summary>
    public BulletShootingMechanismData BulletShootingMechanismData { get; private set; } = null!;

    /// <summary>The running mechanism; null after <see cref="Deactivate"/>.</summary>
    public IShootingMechanism? ShootingMechanism => _shootingMechanism;

    /// <summary>Sets the emitter up for <paramref name="weapon"/> with a fresh single barrel.</summary>
    public void Init(Weapon weapon, EffectsHolder roadEffectsParent, Action? onBulletFired = null)
    {
        BulletShootingMechanismData = new BulletShootingMechanismData(
            bulletTemplate, bulletPoint, speed, weapon, roadEffectsParent, _shakeCameraService, _effectsService, onBulletFired);
        _shootingMechanism = new BulletShootingMechanism(BulletShootingMechanismData);
    }

    public void ReplaceMechanism(IShootingMechanism mechanism) => _shootingMechanism = mechanism;

    /// <summary>Fires nothing until a mechanism is installed again.</summary>
    public void Deactivate() => _shootingMechanism = null;

    protected override void FixedUpdate() => _shootingMechanism?.Update();
}
