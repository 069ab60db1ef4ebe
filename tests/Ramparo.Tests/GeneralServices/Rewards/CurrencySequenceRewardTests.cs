/*
 * These tests check that a cycling reward keeps its position in the store under its id, not in the
 * reward object. One calls GetCount directly, and the other goes through RewardsCreator in two
 * rigs over the same store, the second playing the restarted game.
 */
using Ramparo.Core.Entities;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Tests.GeneralServices.Rewards;

public sealed class CurrencySequenceRewardTests
{
    private readonly WriteRecordingStore _store = new();

    private static CurrencySequenceReward Sequence(string id, params int[] counts) =>
        new() { Id = id, CurrencyType = CurrencyType.Dust, Count = [.. counts] };

    [Fact]
    public void Rewards_with_one_id_share_one_position_and_other_ids_keep_their_own()
    {
        var first = Sequence("Shared", 1, 2, 3);
        var second = Sequence("Shared", 100, 200, 300);
        var other = Sequence("Other", 7, 8);

        // The "Shared" position runs 0, 1, 2 across two objects, giving 1, then 200 from the
        // second list, then 3. "Other" runs 0, 1 by itself and gives 7 and 8.
        Assert.Equal([1, 200, 7, 3, 8], new[] { first.GetCount(_store), second.GetCount(_store), other.GetCount(_store), first.GetCount(_store), other.GetCount(_store) });
    }

    [Fact]
    public void The_cycle_goes_on_across_a_restart_over_the_same_store()
    {
        var reward = Sequence("Daily", 10, 20, 30);
        using (var before = new RewardsRig(_store))
        {
            var creator = before.Creator();
            Assert.Equal(10, Amount(creator, reward));
            Assert.Equal(20, Amount(creator, reward));
        }

        using var after = new RewardsRig(_store);
        var restarted = after.Creator();
        Assert.Equal(30, Amount(restarted, reward));
        // Position 3 wraps to the first amount.
        Assert.Equal(10, Amount(restarted, reward));
        Assert.Equal(4, _store.GetInt(reward.Key));
    }

    private static int Amount(RewardsCreator creator, CurrencySequenceReward reward) =>
        Assert.Single(creator.CreateRewards([reward])!.CurrencyRewards).Count;
}
