using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// Moves a block weapon's booster aim point while its booster runs: each start of the booster
/// sweeps the point along the ground in front of the tower, between <see cref="minBoosterHorizontalPos"/>
/// and <see cref="maxBoosterHorizontalPos"/> of the tower's own x, within the booster's time.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The sweep's parts as the weapon templates know them.")]
public abstract class BoosterTargetMovementComponent : Behaviour
{
    /// <summary>The booster whose start sweeps the aim; set by the weapon's template.</summary>
    public BlockWeaponBoosterComponent boosterComponent = null!;

    /// <summary>The weapon's booster aim point; set by the weapon's template.</summary>
    public Transform boosterTargetTransform = null!;

    /// <summary>The weapon, whose tower the sweep runs along; set by the weapon's template.</summary>
    public BlockWeapon weapon = null!;

    /// <summary>The far end of the sweep, in the tower's local x.</summary>
    public float maxBoosterHorizontalPos = 10f;

    /// <summary>The near end of the sweep, in the tower's local x.</summary>
    public float minBoosterHorizontalPos = 1.5f;

    [Inject] private readonly Tweens _tweens = null!;

    /// <summary>The root of the tower the weapon rides on.</summary>
    public Transform TowerTransform => weapon.TowerTransform;

    protected Tweens Tweens => _tweens;

    /// <summary>Starts a sweep; called at each start of the booster.</summary>
    public abstract void StartMoveTarget();

    protected override void Start() => boosterComponent.BoosterStarted += StartMoveTarget;

    protected override void OnDestroy()
    {
        if (boosterComponent != null)
            boosterComponent.BoosterStarted -= StartMoveTarget;
    }

    /// <summary>Puts the aim point at <paramref name="worldPosition"/> and hangs it under the tower there.</summary>
    protected void HangTargetUnderTower(System.Numerics.Vector2 worldPosition)
    {
        boosterTargetTransform.Position = worldPosition;
        boosterTargetTransform.SetParent(TowerTransform, worldPositionStays: true);
    }

    /// <summary>A finished sweep gives the aim point back to the weapon, where it is.</summary>
    protected void ReturnTarget() => boosterTargetTransform.SetParent(Transform, worldPositionStays: true);
}
