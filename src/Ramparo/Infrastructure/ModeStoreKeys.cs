using Ramparo.Data;
using Ramparo.Global;

namespace Ramparo.Infrastructure;

/// <summary>
/// What tells one mode's instances of the shared mode services from the other's: the store keys of
/// its energy refill level, chosen abilities, coin totals, soft coins and tower build, and its scene.
/// </summary>
public sealed record ModeStoreKeys(
    string EnergyRefillLevel,
    string ChosenAbilities,
    string LevelCoinsTotal,
    string LevelCoinsBest,
    string SoftCoins,
    string TowerBuild,
    string SceneName)
{
    public static readonly ModeStoreKeys Main = new(
        PlayerKeys.ResourceSpawnSpeedLevelKey,
        PlayerKeys.ClassicModeBuffsDataKey,
        PlayerKeys.TotalCoinsEarnedInLevel,
        PlayerKeys.MaxCoinsEarnedInLevel,
        PlayerKeys.SoftCurrencyRamparoKey,
        PlayerKeys.BlocksDataKey,
        SceneNames.RamparoScene);

    public static readonly ModeStoreKeys Boss = new(
        PlayerKeys.ResourceSpawnSpeedLevelKeyBoss,
        PlayerKeys.BossModeBuffsDataKey,
        PlayerKeys.TotalCoinsEarnedInLevelBoss,
        PlayerKeys.MaxCoinsEarnedInLevelBoss,
        PlayerKeys.SoftCurrencyRamparoBossKey,
        PlayerKeys.BossBlocksDataKey,
        SceneNames.BossScene);
}
