using Ramparo.Buffs;
using Ramparo.Configs;
using Ramparo.Configs.PlayerStuff;
using Ramparo.Data.PlayerStuff;
using Ramparo.Extensions;
using Ramparo.Feature.LootBox;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tests.Data.PlayerStuff;

/// <summary>
/// Small gear configurations with round numbers: every design starts at <see cref="StartEffect"/>,
/// doubles per rarity step and grows by half per level, so an effect is easy to work out by hand.
/// The gun and grenade raise damage, the clothes health; the lists are in type order, and the
/// designs name the game's own gear sprites.
/// </summary>
internal static class TestGear
{
    public const float StartEffect = 10f;
    public const float RarityMultiplier = 2f;
    public const float LevelCoef = 1.5f;

    public static readonly RarityConfigsList Rarities = new()
    {
        configs = [.. Enumerable.Range(0, 8).Select(i => new RarityConfig { back = GearSprites.RarityBack(i), name = ((ItemRarity)i).ToString(), colorHex = "#FFFFFF" })],
    };

    public static AllPlayerStuffConfigLists Lists(float startEffect = StartEffect)
    {
        var lists = new AllPlayerStuffConfigLists
        {
            lists = [.. Enum.GetValues<PlayerStuffType>().Select(type => new PlayerStuffConfigList
            {
                stuffType = type,
                configs = [.. Enumerable.Range(0, 8).Select(r => Design(type, r, startEffect))],
            })],
        };
        lists.LinkRarities(Rarities);
        return lists;
    }

    public static PlayerStuffConfig Design(PlayerStuffType type, int rarity, float startEffect = StartEffect) => new()
    {
        buffType = type is PlayerStuffType.Weapon or PlayerStuffType.Booster ? BuffType.damage : BuffType.health,
        rarityParameters = new RarityPlayerStuffUpgradeParameters
        {
            stuffName = $"{type} {rarity}",
            description = "",
            startEffect = startEffect,
            upEffectCoefByLvl = LevelCoef,
            upEffectMultiplierByRarity = RarityMultiplier,
        },
        iconPreview = GearSprites.Icon(type, rarity),
        onBigPlayerPreview = GearSprites.Preview(type, rarity),
        gameplaySprites = [GearSprites.Gameplay(type, rarity)],
    };

    /// <summary>Portal level 1 rolls great or rare half and half; level 2 only common.</summary>
    public static LootBoxChancesConfig Chances() => new()
    {
        LevelChancesList =
        [
            new LevelChanceData
            {
                Level = 1,
                Chances =
                [
                    new RarityChanceData { Rarity = ItemRarity.Common, DropChance = 0f },
                    new RarityChanceData { Rarity = ItemRarity.Great, DropChance = 50f },
                    new RarityChanceData { Rarity = ItemRarity.Rare, DropChance = 50f },
                ],
            },
            new LevelChanceData { Level = 2, Chances = [new RarityChanceData { Rarity = ItemRarity.Common, DropChance = 1f }] },
        ],
        WeaponDetailsChances =
        [
            new WeaponDetailsChance { WeaponType = WeaponType.Saw, Chance = 30f, Range = new Vector2Int(1, 4) },
            new WeaponDetailsChance { WeaponType = WeaponType.FlameThrower, Chance = 60f, Range = new Vector2Int(5, 7) },
            new WeaponDetailsChance { WeaponType = WeaponType.MachineGun, Chance = 0f, Range = new Vector2Int(10, 11) },
        ],
    };

    /// <summary>Three portal levels whose bars take 10, 16 and 20 gear rolls.</summary>
    public static LootBoxLevelProgressConfig Progress() => new()
    {
        LootBoxProgressData =
        [
            new LootBoxData { Level = 1, Progress = new LootBoxProgress { MaxValue = 10 } },
            new LootBoxData { Level = 2, Progress = new LootBoxProgress { MaxValue = 16 } },
            new LootBoxData { Level = 3, Progress = new LootBoxProgress { MaxValue = 20 } },
        ],
    };

    /// <summary>Common sells for 1 to 2 designs and 5 dust; great for 3 designs and 7 to 8 dust; nothing past great.</summary>
    public static SellStuffConfig Sale() => new()
    {
        sellStuffParameters =
        [
            new SellStuffParameters { dustMin = 5, dustMax = 5, designsMin = 1, designsMax = 2 },
            new SellStuffParameters { dustMin = 7, dustMax = 8, designsMin = 3, designsMax = 3 },
        ],
    };

    /// <summary>Ten priced levels (dust 100 × level, designs level), then +100 dust and +5 designs every 5 levels.</summary>
    public static SlotUpgradeConfig Slots() => new()
    {
        DustNeedToUpgradePerLevel = [.. Enumerable.Range(0, 10).Select(level => level * 100)],
        DesignsNeedToUpgradePerLevel = [.. Enumerable.Range(0, 10)],
        stepsBeforeUp = 5,
        dustUpgradeStep = 100,
        designsUpgradeStep = 5,
    };
}
