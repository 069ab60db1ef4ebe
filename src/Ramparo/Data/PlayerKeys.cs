namespace Ramparo.Data;

/// <summary>
/// The names of the player's store keys. Keys marked "+ type" get the enumeration member's name of
/// a gear or weapon type appended, one value per type.
/// </summary>
public static class PlayerKeys
{
    // Application data (JSON record).
    public const string AddDataServiceStorage = "AddDataServiceStorage";

    // Wallet balances (integers).
    public const string SoftCurrencyRamparoKey = "GeneralCoinsKey";
    public const string SoftCurrencyRamparoBossKey = "SoftCurrencyRamparoBossKey";
    public const string HardCurrencyKey = "HardCurrencyKey";
    public const string EvoCurrencyKey = "EvoCurrencyKey";
    public const string InventoryDustCurrencyKey = "InventoryDustCurrencyKey";
    public const string GearsCurrencyKey = "GearsCurrencyKey";

    // General progress: the JSON record, the level position (default 0), the shown level number
    // (default 1) and the boss levels won (default 0).
    public const string ClassicGeneralProgressKey = "ClassicGeneralProgressKey";
    public const string LevelIndexKey = "ClassicLevelIndexKey";
    public const string LevelShowNumKey = "ClassicLevelShowNumKey";
    public const string BossLevelIndexKey = "BossLevelIndexKey";

    // Experience (JSON record).
    public const string XPDataKey = "XPDataKey";

    // Level coin totals per mode (integers, default 0).
    public const string TotalCoinsEarnedInLevel = "TotalCoinsEarnedInLevel";
    public const string MaxCoinsEarnedInLevel = "MaxCoinsEarnedInLevel";
    public const string TotalCoinsEarnedInLevelBoss = "TotalCoinsEarnedInLevelBoss";
    public const string MaxCoinsEarnedInLevelBoss = "MaxCoinsEarnedInLevelBoss";

    // Gear inventory (JSON record) and slot levels (+ type).
    public const string PlayerStuffKey = "PlayerStuffKey";
    public const string InventorySlotLevelNum = "InventorySlotLevelNum";

    // Designs, weapon details and global weapon levels (+ type).
    public const string InventoryDesignsCurrencyKey = "InventoryDesignsCurrencyKey";
    public const string WeaponDetailsCurrencyDataKey = "WeaponDetailsCurrencyDataKey";
    public const string WeaponLevelingDataKey = "WeaponLevelingDataKey";

    // Stored tower build per mode (JSON records).
    public const string BlocksDataKey = "BlocksDataKey";
    public const string BossBlocksDataKey = "BossBlocksDataKey";

    // Weapon unlock level (+ type).
    public const string WeaponOpenedLevelIndexKey = "WeaponOpenedLevelIndexKey";

    // Booster evolutions (JSON record) and energy refill level per mode (integers, default 1).
    public const string BoostersEvolutionUpgradeDataKey = "BoostersEvolutionUpgradeDataKey";
    public const string ResourceSpawnSpeedLevelKey = "ResourceSpawnSpeedLevelKey";
    public const string ResourceSpawnSpeedLevelKeyBoss = "ResourceSpawnSpeedLevelKeyBoss";

    // Chosen abilities per mode (JSON records).
    public const string ClassicModeBuffsDataKey = "ClassicModeBuffsDataKey";
    public const string BossModeBuffsDataKey = "BossModeBuffsDataKey";

    // Runtime flags.
    public const string IsFirstStartForced = "IsFirstStartForced";
    public const string RateUsShownPlayerKey = "RateUsShownPlayerKey";

    // Level stage rewards (JSON list), boss damage reward position, last level that played the portal entrance.
    public const string ClassicLevelStageRewardsKey = "ClassicLevelStageRewardsKey";
    public const string BossDamageRewardIndexKey = "BossDamageRewardIndexKey";
    public const string CurrentLevelIndex = "CurrentLevelIndex";

    // Fight screens: tutorial flags (JSON record), coins-for-advert cooldown end (text), first gems flag.
    public const string TutorialStatesDataKey = "TutorialStatesDataKey";
    public const string GetCoinsRewardTimeout = "GetCoinsRewardTimer";
    public const string IsHardCurrencyGotFirstTime = "IsHardCurrencyGotFirstTime";

    // Meta game: portal state (JSON text) and the daily quests.
    public const string LootBoxDataSaveKey = "LootBoxDataKey";
    public const string CurrentActiveQuestsKey = "CurrentActiveQuestsKey";
    public const string CurrentQuestsDayKey = "CurrentQuestsDayKey";
    public const string CurrentQuestNumberKey = "CurrentQuestNumberKey";
    public const string LevelsWonCountKey = "LevelsWonCountKey";
    public const string RewardsViewedCountKey = "RewardsViewedCountKey";
    public const string CollectedCoinsCountKey = "CollectedCoinsCountKey";
    public const string CoinsForMultiplierKey = "CoinsForMultiplierKey";
    public const string GlobalLevelCoinsCountKey = "GlobalLevelCoinsCountKey";
    public const string DestroyedMobsCountKey = "DestroyedMobsCountKey";
    public const string CollectedEnergyCountKey = "CollectedEnergyCountKey";
    public const string GrenadeBoosterUsedCountKey = "GrenadeBoosterUsedCountKey";
    public const string FireUsedAbilityCountKey = "FireUsedAbilityCountKey";
    public const string ChainsawUsedAbilityCountKey = "ChainsawUsedAbilityCountKey";
    public const string BulletGunUsedAbilityCountKey = "BulletGunUsedAbilityCountKey";
    public const string DestroyedSpawnPointsCountKey = "DestroyedSpawnPointsCountKey";
    public const string IsFirstTimeOpenedKey = "IsFirstTimeOpenedKey";
    public const string IsQuestsAvailableKey = "IsQuestsAvailableKey";
    public const string QuestsSpawnedRuntimeKey = "QuestsSpawnedRuntimeKey";
}
