using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Stats;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The booster of a block weapon, and as it stands the flamethrower's: while it runs, every hit the
/// weapon computes from its attack power deals the booster's damage instead, and the weapon wears
/// its booster look. The machine gun's and the saw's boosters build on it.
/// </summary>
public class BlockWeaponBoosterComponent : BaseBoosterComponent
{
    private BlockWeapon _blockWeapon = null!;
    private BoosterViewComponent? _boosterViewComponent;

    /// <summary>The weapon that carries the booster; set by <see cref="Initialize"/>.</summary>
    protected BlockWeapon BlockWeapon => _blockWeapon;

    /// <summary>Remembers the weapon; the effects holder serves the boosters that launch or shoot.</summary>
    public virtual void Initialize(BlockWeapon blockWeapon, EffectsHolder effectsHolder) => _blockWeapon = blockWeapon;

    /// <summary>The booster's damage for the weapon's level, with the type's damage modifiers.</summary>
    public float GetAttackPower() => boosterService.GetDamage(BoosterConfig.BoosterType, _blockWeapon.WeaponData.level);

    /// <summary>
    /// The booster's damage replaces the weapon's attack power and the booster look is on for the
    /// booster's time; both end with it, also when it is cut short.
    /// </summary>
    public override async Task<bool> Activate(BoosterType boosterType)
    {
        float power = GetAttackPower();
        var modifier = new WeaponReplaceDamageModifier(power);
        var attackPower = _blockWeapon.AttackPower;
        attackPower.AddModifier(modifier);
        SetView(true);
        bool finished;
        try
        {
            finished = await base.Activate(boosterType);
        }
        finally
        {
            // Cut short too: a weapon that outlives its booster must not keep the booster's damage.
            attackPower.RemoveModifier(modifier);
        }
        if (finished)
            SetView(false);
        return finished;
    }

    /// <summary>The booster look ends, then the booster is cut short.</summary>
    public override void ForceDeactivate()
    {
        SetView(false);
        base.ForceDeactivate();
    }

    protected override void Awake() => _boosterViewComponent = GetComponent<BoosterViewComponent>();

    private void SetView(bool boosted)
    {
        var view = _boosterViewComponent;
        if (view != null)
            view.SetView(boosted);
    }
}
