/*
 * Checks how CustomLevelRewardsConfig finds the rewards of a level and reports setups that cannot
 * be used. Get returns the list of the first setup with the given level, or null when there is
 * none, so callers must tell null from an empty list. Setup builds small tables of dust rewards,
 * and one test reads the shipped table.
 */
using Ramparo.Engine.Content;
using Ramparo.Feature.CustomLevelRewards;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Tests.Feature.CustomLevelRewards;

public sealed class CustomLevelRewardsConfigTests
{
    private static RewardsSetup Setup(int level, params int[] dust) => new()
    {
        Level = level,
        Rewards = dust.Select(d => (RewardBase)new CurrencyReward { CurrencyType = CurrencyType.Dust, Count = d }).ToList(),
    };

    [Fact]
    public void The_shipped_table_sets_the_first_fifth_and_tenth_levels()
    {
        var config = ContentFolder.BesideExecutable().Read<CustomLevelRewardsConfig>();

        Assert.Equal([1, 5, 10], config._rewardsSetups.Select(s => s.Level));
        Assert.All(config._rewardsSetups, s => Assert.NotEmpty(s.Rewards));
        Assert.Empty(config.Faults());
    }

    /// <summary>
    /// The dust column also encodes the other outcomes: -1 expects null and 0 expects an empty
    /// list. Level 2 is listed twice, and the 20 of the first setup wins over 99.
    /// </summary>
    [Theory]
    [InlineData(2, 20)]
    [InlineData(3, -1)]
    [InlineData(4, 0)]
    public void A_level_pays_its_first_setups_list_which_may_be_empty_and_an_unlisted_level_none(int level, int dust)
    {
        var config = new CustomLevelRewardsConfig { _rewardsSetups = [Setup(2, 20), Setup(2, 99), Setup(4)] };

        var rewards = config.Get(level);

        if (dust < 0)
            Assert.Null(rewards);
        else
            Assert.Equal(dust == 0 ? [] : new[] { dust }, rewards!.Cast<CurrencyReward>().Select(r => r.Count));
    }

    [Fact]
    public void A_setup_below_the_first_level_is_a_fault_of_its_level_field()
    {
        var config = new CustomLevelRewardsConfig { _rewardsSetups = [Setup(1, 5), Setup(0, 5)] };

        var fault = Assert.Single(config.Faults());
        // Levels start at 1, so the second setup, at index 1, is at fault and the first is not.
        Assert.Equal("$._rewardsSetups[1].Level", fault.Field);
    }
}
