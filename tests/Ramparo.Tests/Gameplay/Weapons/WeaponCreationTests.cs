/*
 * Runs weapon creation end to end: a block's stored record goes through the weapon service and its
 * factory and ends as a live weapon mounted on that block. The constructor wires the services,
 * spawns a tower and gives it two blocks without weapons. Tests then address a block by index,
 * through Entry for its record and LiveBlock for the object in the scene. Both sides must keep the
 * same order, and one in-memory store holds what the services save.
 */
using Ramparo.Buffs;
using Ramparo.Configs;
using Ramparo.Data;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Stats;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Tests.Buffs;
using Ramparo.Tests.Configs;
using Ramparo.Tests.Gameplay.Boosters;
using Ramparo.Tests.Gameplay.PlayerTower;
using static Ramparo.Tests.Gameplay.Weapons.WeaponBalance;
using Ramparo.Gameplay.BuffHandler;

namespace Ramparo.Tests.Gameplay.Weapons;

/// <summary>The weapon service, its factory and the stored build together over a live tower.</summary>
public sealed class WeaponCreationTests : IDisposable
{
    private readonly TowerFixture _fixture = new();
    private readonly MemoryKeyValueStore _store = new();
    private readonly BoosterService _boosters;
    private readonly WeaponService _service;
    private readonly TowerSystemInteractionsService _build;

    public WeaponCreationTests()
    {
        // Must be set before a weapon is created, since its stats come from this level's list. The
        // two entries differ in start power, 10 and 40, and only the first grows by stage, so a
        // result shows which entry was used.
        _fixture.Runtime.LevelConfig = LevelUsing(List((VersionBalance.Version2, AllTypes(
            WeaponLevel(startAttack: 10f, attackCoef: 1.5f, attackTime: 2.5f, reloadTime: 0.75f),
            WeaponLevel(startAttack: 40f)))));
        _boosters = TestBoosters.Create(_fixture.Host, _fixture.Audio);
        var version = new FixedVersionBalance(VersionBalance.Version2);
        var leveling = new WeaponLevelingService(EveryTypeAddsTwo, _store, new WeaponDetailsCurrencyService(_store), new GearsCurrencyService(_store, new RecordingConsole()));
        // The service, the factory and the build refer to one another, so the lazies capture these
        // locals and read them on first use. Resolving one before its local is assigned would hand
        // out null.
        WeaponService? service = null;
        TowerSystemInteractionsService? build = null;
        var factory = new WeaponFactory(_fixture.Container, new Lazy<IWeaponService>(() => service!), version, _fixture.Runtime, new WeaponTemplates([new SortedWeaponTemplate()]));
        service = new WeaponService(new Lazy<IWeaponFactory>(() => factory), version, _fixture.Runtime, new Lazy<IWeaponInteractionSystem>(() => build!), leveling, new Lazy<BoosterService>(() => _boosters), _store, new Lazy<BuffService>(() => TestBuffs.None(_fixture.Host, _store, _fixture.Container)));
        build = new TowerSystemInteractionsService(PlayerKeys.BlocksDataKey, _store, new RecordingConsole(), _fixture.Runtime, service);
        _service = service;
        _build = build;
        _fixture.SpawnTower();
        for (int i = 0; i < 2; i++)
        {
            // The same record goes into the stored progress and into the live tower, which keeps
            // Entry(i) and LiveBlock(i) a pair.
            var entry = new BlockData();
            _build.BlocksProgress.AddBlock(entry, BlockAttachPos.top);
            _fixture.Runtime.Tower!.SpawnSavedBlock(entry);
        }
    }

    /// <summary>
    /// Global level 1 adds 2 to the attack power of each type, which is why the expected values lie
    /// above the configured start powers.
    /// </summary>
    private static WeaponGlobalLevelingConfig EveryTypeAddsTwo => new()
    {
        sawLevelingData = [GlobalLevel(1, 2)],
        flameThrowerLevelingData = [GlobalLevel(1, 2)],
        machineGunLevelingData = [GlobalLevel(1, 2)],
    };

    private BlockData Entry(int i) => _build.BlocksProgress.List[i];

    private Block LiveBlock(int i) => _fixture.Runtime.Tower!.Blocks.List[i];

    [Fact]
    public void A_new_weapon_is_stored_and_mounted_with_its_levels_stats_on_a_zero_base_and_its_attack_set_up()
    {
        _service.CreateNewWeapon(Entry(1), WeaponType.FlameThrower);

        // Compares the raw saved text, so a change to the field names, their order or the enum
        // numbers fails here.
        Assert.Contains("""{"blockLvl":0,"orderInTower":1,"cost":0,"weaponData":{"weaponType":2,"level":0,"stage":0}}""", _store.GetString(PlayerKeys.BlocksDataKey));
        var weapon = Assert.IsType<TestWeapon>(LiveBlock(1).CurrentWeapon);
        Assert.Null(LiveBlock(0).CurrentWeapon);
        // The live weapon must hold the stored record itself, because later lookups go by
        // identity.
        Assert.Same(Entry(1).weaponData, weapon.WeaponData);
        Assert.Same(LiveBlock(1).attachWeaponPoint, weapon.Transform.Parent);
        Assert.Equal(WeaponFactory.SortingOrder, weapon.GetComponent<SortingGroup>()!.SortingOrder);
        Assert.Equal(["init attack"], weapon.Calls);
        Assert.Same(weapon.BoosterComponent, Assert.Single(_boosters.Boosters[weapon.BoosterType]));

        var stats = weapon.WeaponStats;
        // The critical values are the helper's fixed ones, while the two times are those passed
        // for the first entry in the constructor.
        Assert.Equal((0.25f, 3f, 2.5f, 0.75f), (stats.CritChance.Value, stats.CritDamageScale.Value, stats.AttackTime.Value, stats.ReloadTime.Value));
        // The start power of 10 plus the global 2.
        Assert.Equal(12f, weapon.CurrentAttackPower);
        // Without its modifiers the power falls to zero, so the whole 12 was added as a modifier
        // and none of it sits in the base value.
        stats.AttackPower.ClearModifiers();
        Assert.Equal(0f, weapon.CurrentAttackPower);
    }

    [Fact]
    public void A_weapon_at_a_later_stage_and_level_gets_the_attack_power_of_that_stage_and_level()
    {
        // The records are filled by hand because CreateNewWeapon takes no level or stage;
        // CreateWeapon builds from what the record already says.
        Entry(0).weaponData = new WeaponData { weaponType = WeaponType.Saw, level = 0, stage = 2 };
        Entry(1).weaponData = new WeaponData { weaponType = WeaponType.Saw, level = 5, stage = 0 };

        _service.CreateWeapon(Entry(0));
        _service.CreateWeapon(Entry(1));

        // Stage 2 applies the coefficient twice: (10 + 2) × 1.5 × 1.5 = 27.
        Assert.Equal(27f, LiveBlock(0).CurrentWeapon!.CurrentAttackPower);
        // Level 5 lies beyond the two configured entries, so the last one is used: 40 + 2 = 42 at
        // stage 0.
        Assert.Equal(42f, LiveBlock(1).CurrentWeapon!.CurrentAttackPower);
    }

    [Fact]
    public void The_real_attack_power_is_that_of_the_weapon_on_the_block_holding_this_very_record()
    {
        _service.CreateNewWeapon(Entry(0), WeaponType.MachineGun);
        var held = Entry(0).weaponData!;
        // Raises the live power to 12.5, so the 12 expected below also shows that the result is a
        // whole number without the half.
        LiveBlock(0).CurrentWeapon!.AttackPower.AddModifier(new WeaponDamageSum(0.5f));

        Assert.Equal(12, _service.GetRealAttackPowerByWeapon(held));
        // A copy with equal fields belongs to no block, so it yields 0 rather than the power of
        // its twin.
        Assert.Equal(0, _service.GetRealAttackPowerByWeapon(new WeaponData { weaponType = held.weaponType, level = held.level, stage = held.stage }));

        // This record does sit on a block, but no weapon was created from it, so there is no live
        // power to report.
        Entry(1).weaponData = new WeaponData { weaponType = WeaponType.Saw };
        Assert.Equal(0, _service.GetRealAttackPowerByWeapon(Entry(1).weaponData!));
    }

    [Fact]
    public void A_block_naming_no_weapon_cannot_get_one_created()
    {
        // The constructor leaves both entries without weapon data, and the refusal has to name the
        // block concerned.
        var refused = Assert.Throws<InvalidOperationException>(() => _service.CreateWeapon(Entry(0)));

        Assert.Contains("Block 0", refused.Message, StringComparison.Ordinal);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>A recording block weapon with the sorting group the factory orders.</summary>
    private sealed class SortedWeaponTemplate : ObjectTemplate
    {
        /// <summary>
        /// Has to equal the default template name in WeaponLevel, by which the factory finds this
        /// template.
        /// </summary>
        public override string Name => "Weapons/Test";

        protected internal override void Build(GameObject root)
        {
            root.AddComponent<SortingGroup>();
            root.AddComponent<TestWeapon.TestBooster>();
            root.AddComponent<BuffHolder>();
            root.AddComponent(new TestWeapon());
        }
    }
}
