/*
 * Checks the two counted currencies, designs per gear type and details per weapon, together with
 * global weapon levels, design looks and random rewards. The services write to a key-value store
 * under a prefix followed by the type's name, and tests look both at the services and at the raw
 * keys. The store field is shared by the services within a test, which shows that counts live
 * there and not in a service. The reward tests need no store, just a RandomService created with a
 * number.
 */
using Ramparo.Configs;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Content;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Infrastructure.Boot;

namespace Ramparo.Tests.GeneralServices;

public sealed class DesignsAndWeaponDetailsTests
{
    private static readonly DesignConfig BoosterLook = new() { stuffType = PlayerStuffType.Booster, smallSprite = "b-small", mediumSprite = "b-medium" };
    /// <summary>
    /// A second look for the same gear type, needed to show that the first in the list is the one
    /// returned.
    /// </summary>
    private static readonly DesignConfig SecondBoosterLook = new() { stuffType = PlayerStuffType.Booster, smallSprite = "b2-small", mediumSprite = "b2-medium" };
    private static readonly DesignConfig WeaponLook = new() { stuffType = PlayerStuffType.Weapon, smallSprite = "w-small", mediumSprite = "w-medium" };

    private readonly WriteRecordingStore _store = new();

    /// <summary>
    /// Each call builds a new service over the same store, so two results stand for two users of
    /// the same counts.
    /// </summary>
    private StuffDesignsService Designs() => new(new DesignConfigsList { list = [WeaponLook, BoosterLook, SecondBoosterLook] }, _store);

    [Fact]
    public void A_new_player_has_no_designs_no_details_and_every_weapon_at_global_level_one_and_nothing_is_written()
    {
        var designs = Designs();
        var details = new WeaponDetailsCurrencyService(_store);
        var levels = new WeaponLevelingDataHandler(_store);

        Assert.All(Enum.GetValues<PlayerStuffType>(), t => Assert.Equal(0, designs.GetAmount(t)));
        Assert.All(Enum.GetValues<WeaponType>(), t => Assert.Equal(0, details.GetDetailsCount(t)));
        Assert.All(Enum.GetValues<WeaponType>(), t => Assert.Equal(1, levels.GetGlobalWeaponLevel(t)));
        // Missing entries read as 0 for counts and 1 for levels, and reading them must not write
        // those defaults to the store.
        Assert.Empty(_store.Keys);
    }

    [Theory]
    [InlineData(PlayerStuffType.Weapon, "InventoryDesignsCurrencyKeyWeapon")]
    [InlineData(PlayerStuffType.Booster, "InventoryDesignsCurrencyKeyBooster")]
    [InlineData(PlayerStuffType.TopClothes, "InventoryDesignsCurrencyKeyTopClothes")]
    [InlineData(PlayerStuffType.BodyClothes, "InventoryDesignsCurrencyKeyBodyClothes")]
    public void Each_gear_type_keeps_its_designs_under_the_prefix_followed_by_its_name(PlayerStuffType type, string key)
    {
        var designs = Designs();

        designs.Add(type, 7);

        // Key is the bare prefix, under which nothing is stored; the type's name completes it.
        // Changing either part would cut players off from their saved counts.
        Assert.Equal("InventoryDesignsCurrencyKey", designs.Key);
        Assert.Equal([key], _store.Keys);
        Assert.Equal(7, _store.GetInt(key));
        Assert.Equal(7, designs.GetAmount(type));
    }

    [Theory]
    [InlineData(WeaponType.None, "None")]
    [InlineData(WeaponType.Saw, "Saw")]
    [InlineData(WeaponType.FlameThrower, "FlameThrower")]
    [InlineData(WeaponType.MachineGun, "MachineGun")]
    public void Each_weapon_type_keeps_its_details_and_its_global_level_under_its_own_keys(WeaponType type, string name)
    {
        var details = new WeaponDetailsCurrencyService(_store);
        var levels = new WeaponLevelingDataHandler(_store);

        // Details and levels share the type names, so different prefixes keep the 3 and the 4 from
        // overwriting each other.
        details.Add(type, 3);
        levels.SetGlobalWeaponLevel(type, 4);

        Assert.Equal(3, _store.GetInt("WeaponDetailsCurrencyDataKey" + name));
        Assert.Equal(4, _store.GetInt("WeaponLevelingDataKey" + name));
        Assert.Equal(2, _store.Keys.Count);
        Assert.Equal(3, details.GetDetailsCount(type));
        Assert.Equal(4, levels.GetGlobalWeaponLevel(type));
    }

    [Theory]
    [InlineData(4, 4, 0)]
    [InlineData(5, 0, 1)]
    [InlineData(9, 4, 1)]
    public void Spending_takes_designs_only_when_the_count_covers_them(int held, int left, int events)
    {
        var designs = Designs();
        // Set before the handler is attached, so that updates counts just the event of the Spend
        // call.
        designs.SetAmount(PlayerStuffType.TopClothes, held);
        var updates = 0;
        designs.OnAmountUpdated += () => updates++;

        // With 4 held, a price of 5 is refused whole: nothing is taken and no event is raised.
        // Holding exactly 5 is enough and leaves 0, and 9 leaves 4.
        designs.Spend(PlayerStuffType.TopClothes, 5);

        Assert.Equal(left, _store.GetInt("InventoryDesignsCurrencyKeyTopClothes"));
        Assert.Equal(events, updates);
        Assert.Equal(left >= 5, designs.HasEnoughCurrency(PlayerStuffType.TopClothes, 5));
    }

    [Theory]
    [InlineData(4, 4, 0)]
    [InlineData(5, 0, 1)]
    public void Spending_takes_details_only_when_the_count_covers_them(int held, int left, int events)
    {
        var details = new WeaponDetailsCurrencyService(_store);
        // The stock is set before subscribing here too, so a refused spend must leave the event
        // count at 0.
        details.SetDetailsCount(WeaponType.Saw, held);
        var updates = 0;
        details.OnAmountUpdated += () => updates++;

        details.Spend(WeaponType.Saw, 5);

        Assert.Equal(left, _store.GetInt("WeaponDetailsCurrencyDataKeySaw"));
        Assert.Equal(events, updates);
    }

    [Fact]
    public void Adding_a_negative_amount_lowers_the_count_without_a_check_and_counts_stop_at_the_integer_range()
    {
        var designs = Designs();
        var details = new WeaponDetailsCurrencyService(_store);
        designs.SetAmount(PlayerStuffType.Weapon, 2);

        // Add has no lower limit, unlike Spend: 2 - 5 is stored as -3.
        designs.Add(PlayerStuffType.Weapon, -5);
        // One below the largest integer plus 10 would wrap round to a negative number; the count
        // has to stop at int.MaxValue.
        details.SetDetailsCount(WeaponType.MachineGun, int.MaxValue - 1);
        details.Add(WeaponType.MachineGun, 10);

        Assert.Equal(-3, designs.GetAmount(PlayerStuffType.Weapon));
        Assert.Equal(int.MaxValue, details.GetDetailsCount(WeaponType.MachineGun));
    }

    [Fact]
    public void Every_change_raises_one_update_but_a_global_level_is_stored_silently()
    {
        var designs = Designs();
        var details = new WeaponDetailsCurrencyService(_store);
        var (designUpdates, detailUpdates) = (0, 0);
        designs.OnAmountUpdated += () => designUpdates++;
        details.OnAmountUpdated += () => detailUpdates++;

        designs.Add(PlayerStuffType.BodyClothes, 1);
        // Setting 0 over 0, and adding 0 below, change no number but still raise an event: it
        // follows the call, not a difference in value.
        designs.SetAmount(PlayerStuffType.Booster, 0);
        details.Add(WeaponType.FlameThrower, 0);
        // The level goes into the same store, and neither counter may move because of it.
        new WeaponLevelingDataHandler(_store).SetGlobalWeaponLevel(WeaponType.FlameThrower, 2);

        Assert.Equal(2, designUpdates);
        Assert.Equal(1, detailUpdates);
    }

    [Fact]
    public void The_two_modes_instances_share_the_counts()
    {
        var main = Designs();
        var boss = Designs();
        var mainDetails = new WeaponDetailsCurrencyService(_store);

        // The first service adds 3, the second spends 2, and the first then reads 1. A count
        // cached inside a service would still show 3.
        main.Add(PlayerStuffType.Booster, 3);
        boss.Spend(PlayerStuffType.Booster, 2);
        new WeaponDetailsCurrencyService(_store).Add(WeaponType.Saw, 6);

        Assert.Equal(1, main.GetAmount(PlayerStuffType.Booster));
        Assert.Equal(6, mainDetails.GetDetailsCount(WeaponType.Saw));
    }

    [Fact]
    public void A_value_that_is_no_member_of_its_type_is_refused_rather_than_stored_under_a_number()
    {
        var designs = Designs();

        // The type is checked before anything is written, so the store stays empty. Reading is
        // refused as well, where a default level of 1 would hide the bad value.
        Assert.Throws<ArgumentOutOfRangeException>(() => designs.Add((PlayerStuffType)4, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new WeaponLevelingDataHandler(_store).GetGlobalWeaponLevel((WeaponType)9));
        Assert.Empty(_store.Keys);
    }

    [Fact]
    public void A_design_look_is_the_first_of_its_type_and_a_type_missing_from_the_list_has_none()
    {
        var designs = Designs();

        Assert.Same(BoosterLook, designs.GetConfig(PlayerStuffType.Booster));
        Assert.Same(WeaponLook, designs.GetConfig(PlayerStuffType.Weapon));
        // A missing type gives null rather than an exception, so callers have to be ready for it.
        Assert.Null(designs.GetConfig(PlayerStuffType.TopClothes));
    }

    [Fact]
    public void The_shipped_design_looks_give_every_gear_type_one_whose_icons_the_game_paints()
    {
        // Reads the design list that lies beside the executable, so this test fails when the
        // content and the code drift apart.
        var list = ContentFolder.BesideExecutable().Read<DesignConfigsList>();
        var designs = new StuffDesignsService(list, _store);
        var sprites = RamparoGame.GameSprites(new SpriteCatalogue());

        Assert.All(Enum.GetValues<PlayerStuffType>(), t => Assert.Equal(t, designs.GetConfig(t)!.stuffType));
        // Each gear type was found above, so an equal count means one look for each type and no
        // duplicates.
        Assert.Equal(Enum.GetValues<PlayerStuffType>().Length, list.list.Count);
        // Both icon names of a look must be known to the game's sprites; the type is given as the
        // message to show which look failed.
        Assert.All(list.list, c => Assert.True(sprites.Contains(c.smallSprite) && sprites.Contains(c.mediumSprite), c.stuffType.ToString()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Giving_out_no_or_a_negative_number_of_rewards_gives_an_empty_list(int count)
    {
        // Both services draw from the same generator; a count of 0 or below must give an empty
        // list, not an exception.
        var random = new RandomService(1);

        Assert.Empty(new StuffDesignGiveOutService(random).GiveOutRandom(count));
        Assert.Empty(new WeaponDetailGiveOutService(random).GiveOutRandom(count));
    }

    [Fact]
    public void Design_rewards_are_one_design_each_of_all_four_gear_types()
    {
        // With 200 draws over four types, each type has ample room to turn up at least once.
        // Distinct and Order then reduce the rewards to the sorted types for the comparison.
        var rewards = new StuffDesignGiveOutService(new RandomService(7)).GiveOutRandom(200);

        Assert.Equal(200, rewards.Count);
        Assert.All(rewards, r => Assert.Equal(1, r.Count));
        Assert.Equal(Enum.GetValues<PlayerStuffType>(), rewards.Select(r => r.StuffType).Distinct().Order());
    }

    [Fact]
    public void Weapon_detail_rewards_are_one_detail_each_of_the_three_weapons_and_never_of_none()
    {
        var giveOut = new WeaponDetailGiveOutService(new RandomService(11));

        // The small draw checks the exact number and the absence of None. It does not ask for
        // three different weapons, as rewards may repeat.
        var three = giveOut.GiveOutRandom(3);
        var many = giveOut.GiveOutRandom(300);

        Assert.Equal(3, three.Count);
        Assert.DoesNotContain(three, r => r.weaponType == WeaponType.None);
        Assert.All(many, r => Assert.Equal(1, r.count));
        // The list names the weapons in the order of their enumeration values, because Order sorts
        // by these. A None among the 300 rewards would make the lists differ.
        Assert.Equal([WeaponType.Saw, WeaponType.FlameThrower, WeaponType.MachineGun], many.Select(r => r.weaponType).Distinct().Order());
    }
}
