namespace Ramparo.Gameplay.Services;

/// <summary>The claim state of the running level's stage rewards, kept across defeats and restarts.</summary>
public interface IStageRewardsService
{
    /// <summary>Forgets every stage's claim state, in memory and in the store.</summary>
    void Reset();

    /// <summary>The stage has a configured reward that is not claimed yet.</summary>
    bool ContainsReward(int stageIndex);

    /// <summary>The stage's reward is not claimed yet.</summary>
    bool GetRewardState(int index);
}
