namespace Ramparo.Core.Ramparo;

/// <summary>Stands in while levels pay no stage rewards: no stage has one, so every marker is a plain one.</summary>
public sealed class NoStageRewardsService : IStageRewardsService
{
    public bool ContainsReward(int stageIndex) => false;

    public bool GetRewardState(int index) => false;
}
