using Ramparo.Extensions;

namespace Ramparo.GeneralServices.Rewards;

/// <summary>
/// A random number of gear items, drawn from <see cref="ItemsRange"/>.x up to but excluding
/// <see cref="ItemsRange"/>.y, each of a random type with a rolled rarity.
/// </summary>
public sealed class ItemRewardRandomRange : RewardBase
{
    public Vector2Int ItemsRange;
}
