using Ramparo.GeneralServices.Rewards;

namespace Ramparo.Data.PlayerStuff;

/// <summary>
/// Makes new gear items for rewards. None of these adds to the inventory: the caller adds what it
/// is given.
/// </summary>
public interface IPlayerStuffGiveOutService
{
    /// <summary>One new, unequipped item per entry, of the entry's type and rarity, in entry order.</summary>
    List<PlayerStuffData> GiveOutRewardStuff(List<StuffEditorData> stuffRewards);

    /// <summary>Per entry, a count drawn from [Count.x, Count.y) and that many items of its type with rolled rarities.</summary>
    List<PlayerStuffData> GiveOutRewardStuff(ItemRewardWithCount reward);

    /// <summary><paramref name="count"/> items of random types with rolled rarities, in the order drawn.</summary>
    List<PlayerStuffData> GetRandomStuff(int count);
}
