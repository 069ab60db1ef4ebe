/*
 * Converts a stream of damage hits into whole units by keeping the unpaid remainder between calls.
 * The Resolve overloads only choose which accumulator and divisor apply, and Take does the
 * arithmetic on that pair. Results therefore depend on earlier hits, until ResetDamage drops the
 * remainders.
 */
using Ramparo.Gameplay.Weapons;

namespace Ramparo.GeneralServices.Wallet;

/// <summary>
/// Turns damage into whole coin units: damage accumulates, every full divisor of it is one unit,
/// and the remainder waits for the next hit. The weapons keep separate accumulators, with and
/// without their booster running.
/// </summary>
public sealed class InLevelCoinsForDamageResolver
{
    private readonly int _bossHealthToPassDamage;
    private readonly int _sawDamage;
    private readonly int _sawBoostDamage;
    private readonly int _flameDamage;
    private readonly int _flameBoostDamage;
    private readonly int _machineGunDamage;
    private readonly int _machineGunBoostDamage;
    /// <summary>
    /// Damage carried over and not yet turned into a unit; with a positive divisor, it is below
    /// that divisor after each call.
    /// </summary>
    private float _cachedDamage;
    private float _cachedSawDamage;
    private float _cachedSawBoostDamage;
    private float _cachedFlameDamage;
    private float _cachedFlameBoostDamage;
    private float _cachedMachineGunDamage;
    private float _cachedMachineGunBoostDamage;

    /// <summary>
    /// Leaves the weapon divisors at 0, so an instance built this way is meant for the Resolve
    /// overload that takes no weapon type.
    /// </summary>
    public InLevelCoinsForDamageResolver(int bossHealthToPassDamage)
        : this(bossHealthToPassDamage, 0, 0, 0, 0, 0, 0)
    {
    }

    public InLevelCoinsForDamageResolver(
        int bossHealthToPassDamage,
        int sawDamage,
        int sawBoostDamage,
        int flameDamage,
        int flameBoostDamage,
        int machineGunDamage,
        int machineGunBoostDamage)
    {
        _bossHealthToPassDamage = bossHealthToPassDamage;
        _sawDamage = sawDamage;
        _sawBoostDamage = sawBoostDamage;
        _flameDamage = flameDamage;
        _flameBoostDamage = flameBoostDamage;
        _machineGunDamage = machineGunDamage;
        _machineGunBoostDamage = machineGunBoostDamage;
    }

    /// <summary>Units of the general accumulator.</summary>
    public int Resolve(float damage) => Take(ref _cachedDamage, damage, _bossHealthToPassDamage);

    /// <summary>Units of the weapon's accumulator for its booster state; a weapon without one uses the general accumulator.</summary>
    public int Resolve(float damage, WeaponType weaponType, bool boosterEnabled) => weaponType switch
    {
        WeaponType.Saw when boosterEnabled => Take(ref _cachedSawBoostDamage, damage, _sawBoostDamage),
        WeaponType.Saw => Take(ref _cachedSawDamage, damage, _sawDamage),
        WeaponType.FlameThrower when boosterEnabled => Take(ref _cachedFlameBoostDamage, damage, _flameBoostDamage),
        WeaponType.FlameThrower => Take(ref _cachedFlameDamage, damage, _flameDamage),
        WeaponType.MachineGun when boosterEnabled => Take(ref _cachedMachineGunBoostDamage, damage, _machineGunBoostDamage),
        WeaponType.MachineGun => Take(ref _cachedMachineGunDamage, damage, _machineGunDamage),
        _ => Resolve(damage),
    };

    /// <summary>
    /// Discards the partial progress of all seven accumulators without paying for it; the divisors
    /// stay as constructed.
    /// </summary>
    public void ResetDamage()
    {
        _cachedDamage = 0f;
        _cachedSawDamage = 0f;
        _cachedSawBoostDamage = 0f;
        _cachedFlameDamage = 0f;
        _cachedFlameBoostDamage = 0f;
        _cachedMachineGunDamage = 0f;
        _cachedMachineGunBoostDamage = 0f;
    }

    /// <summary>
    /// Takes the accumulator by ref so that one routine can update whichever field the caller
    /// picked. With a divisor of 100, 30 stored and a hit of 40 give 0 units and store 70; a next
    /// hit of 250 makes 320, which gives 3 units and stores 20.
    /// </summary>
    private static int Take(ref float accumulator, float damage, int divisor)
    {
        float sum = accumulator + damage;
        float d = divisor;
        // The cast drops the fraction, so 3.2 shares count as 3.
        int units = (int)(sum / d);
        if (units <= 0)
        {
            // Nothing was paid, so the whole sum is kept for the next hit.
            accumulator = sum;
            return 0;
        }
        // Only what the paid units did not cover stays; keeping the full sum would pay for the
        // same damage again.
        accumulator = sum % d;
        return units;
    }
}
