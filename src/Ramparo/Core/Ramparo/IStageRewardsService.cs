namespace Ramparo.Core.Ramparo;

/// <summary>The claim state of the running level's stage rewards, as the level progress bar reads it.</summary>
public interface IStageRewardsService
{
    /// <summary>The stage has a configured reward that is not claimed yet.</summary>
    bool ContainsReward(int stageIndex);

    /// <summary>The stage's reward is not claimed yet.</summary>
    bool GetRewardState(int index);
}
