using Ramparo.Data.PlayerStuff;
using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Settings;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Infrastructure.GlobalRuntime;

namespace Ramparo.Data;

/// <summary>
/// The kind of value each store key the game knows holds: the JSON records and texts are strings,
/// every balance, counter, level and flag an integer. A value of the other kind under a known key
/// would read as the key's default and be overwritten by the next change, so it is kept aside at
/// start-up, and the tools refuse to write one.
/// </summary>
public static class StoredKeyKinds
{
    private static readonly string[] TextKeys =
    [
        PlayerKeys.AddDataServiceStorage,
        PlayerKeys.ClassicGeneralProgressKey,
        PlayerKeys.XPDataKey,
        PlayerKeys.PlayerStuffKey,
        PlayerKeys.BlocksDataKey,
        PlayerKeys.BossBlocksDataKey,
        PlayerKeys.BoostersEvolutionUpgradeDataKey,
        PlayerKeys.ClassicModeBuffsDataKey,
        PlayerKeys.BossModeBuffsDataKey,
        PlayerKeys.ClassicLevelStageRewardsKey,
        PlayerKeys.TutorialStatesDataKey,
        PlayerKeys.GetCoinsRewardTimeout,
        PlayerKeys.LootBoxDataSaveKey,
        PlayerKeys.CurrentActiveQuestsKey,
        PlayerKeys.CurrentQuestsDayKey,
    ];

    private static readonly string[] IntegerKeys =
    [
        PlayerKeys.SoftCurrencyRamparoKey,
        PlayerKeys.SoftCurrencyRamparoBossKey,
        PlayerKeys.HardCurrencyKey,
        PlayerKeys.EvoCurrencyKey,
        PlayerKeys.InventoryDustCurrencyKey,
        PlayerKeys.GearsCurrencyKey,
        nameof(CurrencyType.BossKey),
        PlayerKeys.LevelIndexKey,
        PlayerKeys.LevelShowNumKey,
        PlayerKeys.BossLevelIndexKey,
        PlayerKeys.TotalCoinsEarnedInLevel,
        PlayerKeys.MaxCoinsEarnedInLevel,
        PlayerKeys.TotalCoinsEarnedInLevelBoss,
        PlayerKeys.MaxCoinsEarnedInLevelBoss,
        PlayerKeys.ResourceSpawnSpeedLevelKey,
        PlayerKeys.ResourceSpawnSpeedLevelKeyBoss,
        PlayerKeys.IsFirstStartForced,
        PlayerKeys.RateUsShownPlayerKey,
        PlayerKeys.BossDamageRewardIndexKey,
        PlayerKeys.CurrentLevelIndex,
        PlayerKeys.IsHardCurrencyGotFirstTime,
        PlayerKeys.CurrentQuestNumberKey,
        PlayerKeys.LevelsWonCountKey,
        PlayerKeys.RewardsViewedCountKey,
        PlayerKeys.CollectedCoinsCountKey,
        PlayerKeys.CoinsForMultiplierKey,
        PlayerKeys.GlobalLevelCoinsCountKey,
        PlayerKeys.DestroyedMobsCountKey,
        PlayerKeys.CollectedEnergyCountKey,
        PlayerKeys.GrenadeBoosterUsedCountKey,
        PlayerKeys.FireUsedAbilityCountKey,
        PlayerKeys.ChainsawUsedAbilityCountKey,
        PlayerKeys.BulletGunUsedAbilityCountKey,
        PlayerKeys.DestroyedSpawnPointsCountKey,
        PlayerKeys.IsFirstTimeOpenedKey,
        PlayerKeys.IsQuestsAvailableKey,
        PlayerKeys.QuestsSpawnedRuntimeKey,
        GlobalRuntimeService.StoryWatchedKey,
        GeneralSettingsService.SoundKey,
        GeneralSettingsService.MusicKey,
        GeneralSettingsService.VibrationKey,
    ];

    /// <summary>Integer keys followed by a gear type's member name.</summary>
    private static readonly string[] PerGearTypeKeys = [PlayerKeys.InventorySlotLevelNum, PlayerKeys.InventoryDesignsCurrencyKey];

    /// <summary>Integer keys followed by a weapon type's member name.</summary>
    private static readonly string[] PerWeaponTypeKeys = [PlayerKeys.WeaponDetailsCurrencyDataKey, PlayerKeys.WeaponLevelingDataKey, PlayerKeys.WeaponOpenedLevelIndexKey];

    /// <summary>Integer keys followed by an identifier of the content's own.</summary>
    private static readonly string[] IntegerPrefixes = [CurrencySequenceReward.KeyPrefix, "BossLevelConfigRewardsIndex_"];

    private static readonly Dictionary<string, StoredValueKind> Known = BuildKnown();

    /// <summary>Every key of a fixed name the game knows, with its kind.</summary>
    public static IReadOnlyDictionary<string, StoredValueKind> KnownKeys => Known;

    /// <summary>The kind the game keeps under <paramref name="key"/>, or null for a key it does not know.</summary>
    public static StoredValueKind? KindOf(string key)
    {
        if (Known.TryGetValue(key, out var kind))
            return kind;
        foreach (var prefix in IntegerPrefixes)
        {
            if (key.Length > prefix.Length && key.StartsWith(prefix, StringComparison.Ordinal) && !key.EndsWith(DamagedValues.Suffix, StringComparison.Ordinal))
                return StoredValueKind.Integer;
        }
        return null;
    }

    /// <summary>
    /// Keeps aside every value under a known key that is of the other kind, with an error line
    /// each: the key then reads as absent until the game writes it again, and the real value stays
    /// under the ".damaged" key. Runs before anything reads the store.
    /// </summary>
    public static void KeepWrongKindsAside(IKeyValueStore store, IEngineConsole console)
    {
        foreach (var (key, kind) in Known)
        {
            var held = store.KindOf(key);
            if (held is null || held == kind)
                continue;
            var value = DamagedValues.Describe(store, key);
            string? aside = null;
            store.InTransaction(() =>
            {
                aside = DamagedValues.KeepAside(store, key);
                store.DeleteKey(key);
            });
            console.LogError(
                $"Stored value \"{key}\" is damaged: it should be {Name(kind)} but holds {value}. It is kept under \"{aside}\"; the game goes on as if it were not stored.");
        }
    }

    public static string Name(StoredValueKind kind) => kind == StoredValueKind.Integer ? "an integer" : "a text";

    private static Dictionary<string, StoredValueKind> BuildKnown()
    {
        var known = new Dictionary<string, StoredValueKind>(StringComparer.Ordinal);
        foreach (var key in TextKeys)
            known.Add(key, StoredValueKind.String);
        foreach (var key in IntegerKeys)
            known.Add(key, StoredValueKind.Integer);
        foreach (var prefix in PerGearTypeKeys)
        {
            foreach (var type in Enum.GetNames<PlayerStuffType>())
                known.Add(prefix + type, StoredValueKind.Integer);
        }
        foreach (var prefix in PerWeaponTypeKeys)
        {
            foreach (var type in Enum.GetNames<WeaponType>())
                known.Add(prefix + type, StoredValueKind.Integer);
        }
        return known;
    }
}
