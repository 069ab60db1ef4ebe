namespace Ramparo.UI.Rewards;

/// <summary>A window that holds one <see cref="LevelWonRewardPanel"/>: "Level completed" over the rewards it shows.</summary>
public sealed class LevelCompletedPanel : BaseWindow
{
    public LevelWonRewardPanel LevelWonRewardPanel = null!;
}
