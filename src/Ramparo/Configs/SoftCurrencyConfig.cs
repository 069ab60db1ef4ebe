using Ramparo.Engine.Content;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Configs;

/// <summary>What the fight pays in coins: per kill, per enemy-tower damage and destruction, per boss damage by weapon.</summary>
public sealed class SoftCurrencyConfig : IContentFile
{
    public static string ContentPath => "Configs/SoftCurrencyConfig.json";

    public int RequiredEnemyTowerDamageToSpawnCoin = 100;
    public int CoinsAmountForPassEnemyTowerDamage = 1;
    public int RewardForDestroyEnemyTower = 100;
    public float UpCoefForRegularEnemy = 1.03f;
    public int RequiredBossDamageToSpawnCoin = 60;
    public int CoinsAmountForPassBossDamage = 4;
    public int SawRequiredBossDamageToSpawnCoin = 80;
    public int SawBoostRequiredBossDamageToSpawnCoin = 160;
    public int SawCoinsAmountForPassBossDamage = 3;
    public int FlameRequiredBossDamageToSpawnCoin = 70;
    public int FlameBoostRequiredBossDamageToSpawnCoin = 140;
    public int FlameCoinsAmountForPassBossDamage = 2;
    public int MachineGunRequiredBossDamageToSpawnCoin = 300;
    public int MachineGunBoostRequiredBossDamageToSpawnCoin = 700;
    public int MachineGunCoinsAmountForPassBossDamage = 1;
    public bool IsBossLogging;

    /// <summary>Coins per boss-damage unit of the weapon; any other weapon takes the general amount.</summary>
    public int GetCoinsAmountBossDamage(WeaponType weaponType) => weaponType switch
    {
        WeaponType.Saw => SawCoinsAmountForPassBossDamage,
        WeaponType.FlameThrower => FlameCoinsAmountForPassBossDamage,
        WeaponType.MachineGun => MachineGunCoinsAmountForPassBossDamage,
        _ => CoinsAmountForPassBossDamage,
    };
}
