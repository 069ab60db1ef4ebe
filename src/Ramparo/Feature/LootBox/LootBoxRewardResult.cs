namespace Ramparo.Feature.LootBox;

/// <summary>What the player chose in the reward window: claim (both false), roll one more, or roll the many-roll product again.</summary>
public readonly record struct LootBoxRewardResult(bool IsRequestedReopen, bool IsOneItemRequested)
{
    public static readonly LootBoxRewardResult Claim = new(false, false);
    public static readonly LootBoxRewardResult ReopenOne = new(true, true);
    public static readonly LootBoxRewardResult ReopenSeveral = new(true, false);
}
