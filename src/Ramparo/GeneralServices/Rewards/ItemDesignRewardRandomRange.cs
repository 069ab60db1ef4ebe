using Ramparo.Extensions;

namespace Ramparo.GeneralServices.Rewards;

/// <summary>
/// A random number of designs, drawn from <see cref="ItemDesignsRange"/>.x up to but excluding
/// <see cref="ItemDesignsRange"/>.y, each of a random gear type.
/// </summary>
public sealed class ItemDesignRewardRandomRange : RewardBase
{
    public Vector2Int ItemDesignsRange;
}
