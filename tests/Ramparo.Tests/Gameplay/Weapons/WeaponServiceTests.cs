/*
 * Checks the prices, attack values, level limits and stored progress that WeaponService and
 * WeaponLevelingService work out from configuration lists. The Service helper puts a list into the
 * runtime's level config and wires a WeaponService over it, while LevelingService makes leveling
 * services; both use the test's one in-memory store. Progress passes through that store, so an
 * upgrade made by one instance is seen by another. The balance version is held outside the service
 * and can be changed between calls.
 */
using Ramparo.Buffs;
using Ramparo.Configs;
using Ramparo.Core.Ramparo;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Tests.Configs;
using static Ramparo.Tests.Gameplay.Weapons.WeaponBalance;

namespace Ramparo.Tests.Gameplay.Weapons;

public sealed class WeaponServiceTests
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly FixedVersionBalance _version = new(VersionBalance.Version2);
    private readonly RamparoRuntimeService _runtime = new();

    /// <summary>
    /// Collaborators these tests do not need are lazies that throw when first read, so a
    /// calculation that starts to build, mount or register something fails with a message naming
    /// it. Without a leveling argument, a new default config is used.
    /// </summary>
    private WeaponService Service(WeaponConfigList list, WeaponGlobalLevelingConfig? leveling = null)
    {
        _runtime.LevelConfig = LevelUsing(list);
        return new WeaponService(
            new Lazy<IWeaponFactory>(() => throw new InvalidOperationException("No weapon is built in these tests.")),
            _version,
            _runtime,
            new Lazy<IWeaponInteractionSystem>(() => throw new InvalidOperationException("No weapon is mounted in these tests.")),
            LevelingService(leveling ?? new WeaponGlobalLevelingConfig()),
            new Lazy<BoosterService>(() => throw new InvalidOperationException("No booster is registered in these tests.")),
            _store,
            new Lazy<BuffService>(() => throw new InvalidOperationException("No ability is taken in these tests.")));
    }

    private WeaponLevelingService LevelingService(WeaponGlobalLevelingConfig config) =>
        new(config, _store, new WeaponDetailsCurrencyService(_store), new GearsCurrencyService(_store, new RecordingConsole()));

    private static WeaponData Saw(int level = 0, int stage = 0) => new() { weaponType = WeaponType.Saw, level = level, stage = stage };

    /// <summary>
    /// The result is (start + bonus) × coef to the power of stage: (10 + 5) × 1.2² is 21.6 and
    /// gives 22, while 10 × 1.44 is 14.4 and gives 14. The halves 12.5 and 13.5 go to their even
    /// neighbours, 12 and 14.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 0, 1f, 0, 12)]
    [InlineData(13.5f, 0, 1f, 0, 14)]
    [InlineData(10f, 5, 1.2f, 2, 22)]
    [InlineData(10f, 0, 1.2f, 2, 14)]
    [InlineData(10f, 5, 1.5f, 0, 15)]
    public void Attack_power_is_the_start_plus_the_global_bonus_grown_per_stage_and_rounded_half_to_even(
        float start, int bonus, float coef, int stage, int expected)
    {
        var service = Service(List((VersionBalance.Version2, AllTypes(WeaponLevel(start, coef)))), LevelingTable(GlobalLevel(1, bonus)));

        Assert.Equal(expected, service.GetAttackPowerByWeapon(Saw(stage: stage)));
    }

    [Fact]
    public void A_global_level_without_a_leveling_entry_adds_nothing_and_the_next_stored_level_adds_its_value()
    {
        // The table starts at level 2, so the initial level 1 finds no entry and adds 0. One
        // upgrade stores level 2, which adds 7 and not the 9 of level 3.
        var leveling = LevelingTable(GlobalLevel(2, 7), GlobalLevel(3, 9));
        var service = Service(List((VersionBalance.Version2, AllTypes(WeaponLevel(10f)))), leveling);

        Assert.Equal(10, service.GetAttackPowerByWeapon(Saw()));

        LevelingService(leveling).UpgradeGlobalWeaponLevel(WeaponType.Saw);
        Assert.Equal(17, service.GetAttackPowerByWeapon(Saw()));
    }

    /// <summary>
    /// The product is cut, not rounded: 100 × 1.5³ is 337.5 and gives 337. Stage 0 leaves the start
    /// price unchanged.
    /// </summary>
    [Theory]
    [InlineData(100, 1.5f, 3, 337)]
    [InlineData(100, 1.5f, 0, 100)]
    [InlineData(80, 1.3f, 2, 135)]
    [InlineData(45, 1f, 5, 45)]
    public void The_next_stage_price_is_the_coefficient_to_the_stage_times_the_start_truncated(int start, float coef, int stage, int expected)
    {
        var service = Service(List((VersionBalance.Version2, AllTypes(WeaponLevel()))));

        Assert.Equal(expected, service.SoftPriceForOpenNextLevel(start, coef, stage));
    }

    [Fact]
    public void Levels_past_the_end_use_the_last_level_and_the_counts_tell_the_last_valid_one()
    {
        // Levels count from zero. The saw has indexes 0 and 1, so levels 4 and 7 both use index 1;
        // the flamethrower has three entries, so its last index is 2 and it sets the maximum count
        // of 3.
        var saw = Weapon(WeaponType.Saw, WeaponLevel(evolutionPrice: 300), WeaponLevel(evolutionPrice: 800, startPrice: 250));
        var flame = Weapon(WeaponType.FlameThrower, WeaponLevel(), WeaponLevel(), WeaponLevel());
        var service = Service(List((VersionBalance.Version2, [saw, flame, Weapon(WeaponType.MachineGun, WeaponLevel())])));

        Assert.Equal(800, service.EvoPriceForOpenNextLevel(WeaponType.Saw, 7));
        Assert.Equal(300, service.EvoPriceForOpenNextLevel(WeaponType.Saw, 0));
        Assert.Equal(250, service.GetUpgradePriceConfig(Saw(level: 4)).startPrice);
        Assert.Equal(1, service.LastLevelByType(WeaponType.Saw));
        Assert.Equal(2, service.LastLevelByType(WeaponType.FlameThrower));
        Assert.Equal(3, service.MaxWeaponsEvolutionsCount());
    }

    [Theory]
    [InlineData(VersionBalance.Version1, 11)]
    [InlineData(VersionBalance.Version2, 22)]
    [InlineData(VersionBalance.Version3, 22)]
    public void A_balance_version_without_its_own_set_uses_the_version_two_set(VersionBalance version, int expectedAttack)
    {
        // The sets differ in length as well as attack, so the last level index (0 for version 1, 1
        // for version 2) also shows which set was picked.
        var service = Service(List(
            (VersionBalance.Version1, AllTypes(WeaponLevel(11f))),
            (VersionBalance.Version2, AllTypes(WeaponLevel(22f), WeaponLevel(23f)))));
        // Changed after the service exists, so the version must be read at lookup and not kept
        // from construction.
        _version.VersionBalance = version;

        Assert.Equal(expectedAttack, service.GetAttackPowerByWeapon(Saw()));
        Assert.Same(service.WeaponConfigList.Current(version), service.WeaponConfigList.Current(version));
        Assert.Equal(version == VersionBalance.Version1 ? 0 : 1, service.LastLevelByType(WeaponType.MachineGun));
    }

    [Fact]
    public void A_list_without_the_version_or_its_fallback_or_without_the_type_is_a_broken_configuration()
    {
        // The first lookup runs under version 2, which is missing here and is also the fallback.
        // Under version 1 the set is found, but it lists only the saw, so asking for the machine
        // gun throws too.
        var service = Service(List((VersionBalance.Version1, [Weapon(WeaponType.Saw, WeaponLevel())])));

        Assert.Throws<InvalidOperationException>(() => service.GetWeaponConfig(WeaponType.Saw));
        _version.VersionBalance = VersionBalance.Version1;
        Assert.Throws<InvalidOperationException>(() => service.GetWeaponConfig(WeaponType.MachineGun));
        Assert.Equal(WeaponType.Saw, service.GetWeaponConfig(WeaponType.Saw).weaponType);
    }

    [Fact]
    public void Global_levels_step_up_one_entry_at_a_time_with_one_announcement_and_stop_at_the_last()
    {
        var leveling = LevelingService(LevelingTable(GlobalLevel(1, 0), GlobalLevel(2, 3, details: 5, gears: 10)));
        int announced = 0;
        leveling.OnGlobalWeaponLevelUpgraded += () => announced++;

        Assert.Equal((1, 0f, false), (leveling.GetGlobalWeaponLevel(WeaponType.Saw), leveling.GetAdditionalBaseAttackValue(WeaponType.Saw), leveling.IsMaxLevel(WeaponType.Saw)));
        Assert.Equal(2, leveling.GetNextLevelingWeaponData(WeaponType.Saw)!.level);

        // Goes through although this test adds no gears or details: UpgradeGlobalWeaponLevel steps
        // the level, and affordability is asked separately through CanUpgrade.
        leveling.UpgradeGlobalWeaponLevel(WeaponType.Saw);
        Assert.Equal((2, 3f, true, 1), (leveling.GetGlobalWeaponLevel(WeaponType.Saw), leveling.GetAdditionalBaseAttackValue(WeaponType.Saw), leveling.IsMaxLevel(WeaponType.Saw), announced));
        Assert.Equal(2, _store.GetInt("WeaponLevelingDataKeySaw"));

        leveling.UpgradeGlobalWeaponLevel(WeaponType.Saw);
        Assert.Equal((2, 1), (leveling.GetGlobalWeaponLevel(WeaponType.Saw), announced));
        Assert.False(leveling.CanUpgrade(WeaponType.Saw));
    }

    /// <summary>
    /// The next entry costs 10 gears and 5 details, and exact amounts are enough.
    /// </summary>
    [Theory]
    [InlineData(10, 5, true)]
    [InlineData(9, 5, false)]
    [InlineData(10, 4, false)]
    public void A_global_level_can_be_bought_when_the_gears_and_the_types_details_cover_the_next_entry(int gears, int details, bool expected)
    {
        var leveling = LevelingService(LevelingTable(GlobalLevel(1, 0), GlobalLevel(2, 3, details: 5, gears: 10)));
        new GearsCurrencyService(_store, new RecordingConsole()).Add(gears);
        var detailsWallet = new WeaponDetailsCurrencyService(_store);
        detailsWallet.Add(WeaponType.Saw, details);
        // A large amount of another type's details must not help the saw in the row where it holds
        // 4.
        detailsWallet.Add(WeaponType.MachineGun, 100);

        Assert.Equal(expected, leveling.CanUpgrade(WeaponType.Saw));
        Assert.False(leveling.CanUpgrade(WeaponType.MachineGun));
        // CanUpgrade only compares, so the gears must still be unspent.
        Assert.Equal(gears, new GearsCurrencyService(_store, new RecordingConsole()).Amount);
    }

    [Fact]
    public void Opened_evolution_levels_read_zero_until_one_is_stored_and_opening_a_level_only_announces_it()
    {
        var service = Service(List((VersionBalance.Version2, AllTypes(WeaponLevel()))));
        var opened = new List<(int, WeaponType)>();
        service.OnNewEvoLvlOpened += (index, type) => opened.Add((index, type));

        // Even the index -1 is passed on unchanged, and the opened level still reads 0 afterwards.
        service.OpenNextLevel(-1, WeaponType.FlameThrower);
        Assert.Equal([(-1, WeaponType.FlameThrower)], opened);
        Assert.Equal(0, service.GetOpenedLevelIndex(WeaponType.FlameThrower));
        Assert.False(service.WasAnyEvolution);

        // Storing is the separate step that persists the index, under a key ending in the type's
        // name, and turns WasAnyEvolution true.
        service.SetOpenedLevelIndex(WeaponType.MachineGun, 2);
        Assert.Equal(2, _store.GetInt("WeaponOpenedLevelIndexKeyMachineGun"));
        Assert.True(service.WasAnyEvolution);
    }

    [Fact]
    public void The_weapon_types_are_the_three_block_weapons_in_a_new_array_each_time()
    {
        var service = Service(List((VersionBalance.Version2, AllTypes(WeaponLevel()))));

        var types = service.WeaponTypes;
        // Overwriting a slot of the returned array must not show up in the next read.
        types[0] = WeaponType.None;

        Assert.Equal([WeaponType.Saw, WeaponType.FlameThrower, WeaponType.MachineGun], service.WeaponTypes);
    }
}
