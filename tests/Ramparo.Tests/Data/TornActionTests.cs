/*
 * Proves that actions which write several keys are all or nothing when the store fails part way.
 * For each action the test starts over with a new store, lets a growing number of writes through
 * and compares the store with a snapshot taken before the action. Arrange builds the game objects
 * for the named action and wraps them in an ActionRig, which holds the action, the check of its
 * full effect and the clean-up. The loop ends at the first run in which the store had no write to
 * fail.
 */
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Tests.Data.PlayerStuff;
using Ramparo.Tests.Feature.Shop;
using Ramparo.Tests.GeneralServices.Rewards;

namespace Ramparo.Tests.Data;

/// <summary>
/// A player action that changes several keys, cut off by a crash after each of its writes in turn
/// (a store that fails the next write): what the player owns at the next start is what they owned
/// before the action, never the price paid without the goods.
/// </summary>
public sealed class TornActionTests
{
    public static TheoryData<string> Actions() => ["a gear slot upgrade", "a gear sale", "a list of rewards", "a portal purchase"];

    [Theory]
    [MemberData(nameof(Actions))]
    public void An_action_torn_after_any_of_its_writes_leaves_everything_the_player_owned(string action)
    {
        var tornAt = new List<int>();
        // An action of three writes is torn at 0, 1 and 2 and finishes when writes is 3, leaving
        // three entries in tornAt. The number of writes need not be known beforehand.
        for (int writes = 0; ; writes++)
        {
            var store = new WriteRecordingStore();
            using var rig = Arrange(action, store);
            // Taken after Arrange, so the starting goods count as owned, and before TearAfter, so
            // that preparing them cannot be torn.
            var before = store.Snapshot();

            store.TearAfter(writes);
            var failure = Record.Exception(() => rig.Act());

            // Tears tells whether a write was refused. The absence of an exception would not be
            // enough, since an action that swallowed the failure would then look finished.
            if (store.Tears == 0)
            {
                // The action wrote fewer keys than that: it finished, and really changed something.
                Assert.Null(failure);
                Assert.NotEqual(before, store.Snapshot());
                rig.AssertDone();
                break;
            }
            Assert.IsType<StoreUnavailableException>(failure);
            Assert.Equal(before, store.Snapshot());
            tornAt.Add(writes);
        }
        // With fewer than two writes there is no state between them, and the test would prove
        // nothing about torn actions.
        Assert.True(tornAt.Count >= 2, $"{action} wrote only {tornAt.Count} keys.");
    }

    private static ActionRig Arrange(string action, WriteRecordingStore store) => action switch
    {
        "a gear slot upgrade" => GearSlot(store),
        "a gear sale" => GearSale(store),
        "a list of rewards" => Rewards(store),
        "a portal purchase" => Portal(store),
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, "No such action."),
    };

    private static ActionRig GearSlot(WriteRecordingStore store)
    {
        var rig = new GearRig(store);
        rig.Dust.Add(1000);
        rig.Designs.Add(PlayerStuffType.Weapon, 50);
        // Read before the action, as the check afterwards compares against level + 1.
        var level = rig.Slots.GetLevel(PlayerStuffType.Weapon);
        return new ActionRig(rig, () => rig.Slots.UpgradeSlotSingle(PlayerStuffType.Weapon), () =>
        {
            // A second GearRig over the same store reads the level from what was stored, not from
            // the memory of the rig that made the upgrade.
            Assert.Equal(level + 1, new GearRig(store).Slots.GetLevel(PlayerStuffType.Weapon));
            Assert.True(rig.Dust.Amount < 1000);
        });
    }

    private static ActionRig GearSale(WriteRecordingStore store)
    {
        var rig = new GearRig(store);
        rig.Gain(PlayerStuffType.Weapon, 0);
        rig.Gain(PlayerStuffType.TopClothes, 0);
        var items = rig.Holder.PlayerStuffList.Count;
        return new ActionRig(rig, () => rig.Service.SellTrash(), () =>
        {
            Assert.True(new GearRig(store).Holder.PlayerStuffList.Count < items);
            Assert.True(rig.Dust.Amount > 0);
        });
    }

    private static ActionRig Rewards(WriteRecordingStore store)
    {
        var rig = new RewardsRig(store);
        RewardBase?[] rewards =
        [
            new CurrencyReward { CurrencyType = CurrencyType.HardCurrency, Count = 30 },
            new ItemDesignReward { StuffType = PlayerStuffType.BodyClothes, Count = 4 },
            new WeaponLevelingDetailsReward { weaponType = WeaponType.Saw, count = 2 },
        ];
        // The rewards go to three different kinds of goods in one call, so a tear can fall between
        // them. The check reads the BodyClothes designs straight from the store.
        return new ActionRig(rig, () => rig.Rewards.ApplyReward(rewards), () => Assert.Equal(4, store.GetInt(PlayerKeys.InventoryDesignsCurrencyKey + "BodyClothes")));
    }

    private static ActionRig Portal(WriteRecordingStore store)
    {
        var fixture = new ShopUiFixture(store, gems: 60);
        var items = fixture.Gear.PlayerStuffList.Count;
        return new ActionRig(fixture, () =>
        {
            // With 60 gems at the start and 10 expected at the end, the purchase costs 50 and adds
            // one item.
            fixture.Tap(fixture.Window.buySmallButton.BuyButton);
            // The purchase runs as the button's flow: its fault reaches the loop's sink.
            if (fixture.Ui.Sink.Reported.Count > 0)
                throw fixture.Ui.Sink.Reported[0];
        }, () =>
        {
            Assert.Equal(10, fixture.Gems.Amount);
            Assert.Equal(items + 1, fixture.Gear.PlayerStuffList.Count);
        });
    }

    private sealed class ActionRig(IDisposable rig, Action act, Action assertDone) : IDisposable
    {
        public void Act() => act();

        public void AssertDone() => assertDone();

        public void Dispose() => rig.Dispose();
    }
}
