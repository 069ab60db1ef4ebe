/*
 * Tells booster kinds apart; None, the default value, counts as no booster.
 */
namespace Ramparo.Gameplay.Boosters;

public enum BoosterType
{
    None = 0,
    SawBoost = 1,
    FlamethrowerBoost = 2,
    MachineGunBoost = 3,
    Grenade = 4,
}
