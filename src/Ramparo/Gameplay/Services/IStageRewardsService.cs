using Ramparo.Configs.Levels;

namespace Ramparo.Gameplay.Services;

/// <summary>The claim state of the running level's stage rewards, kept across defeats and restarts.</summary>
public interface IStageRewardsService
{
    /// <summary>Keeps the level's stage rewards and loads their claim state: the stored one, or none completed.</summary>
    void Initialize(LevelStageRewardsConfig levelStageRewardsConfig);

    /// <summary>From now on every completed stage becomes claimable.</summary>
    void StartObserve();

    void StopObserve();

    /// <summary>Forgets every stage's claim state, in memory and in the store.</summary>
    void Reset();

    /// <summary>The rewards of every completed stage not claimed yet, in stage order; they are marked claimed and stored.</summary>
    List<LevelStageRewards> ClaimRewards();

    /// <summary>The stage has a configured reward that is not claimed yet.</summary>
    bool ContainsReward(int stageIndex);

    /// <summary>The stage's reward is not claimed yet.</summary>
    bool GetRewardState(int index);
}
