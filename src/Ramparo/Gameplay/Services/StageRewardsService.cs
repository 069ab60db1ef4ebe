using Ramparo.Engine.Storage;

namespace Ramparo.Gameplay.Services;

/// <summary>
/// Keeps the claim state of the running level's stage rewards under
/// <see cref="StorageKey"/>. So far only the reset is built: the level jump of the debug panel
/// starts the new level with no stage claimed.
/// </summary>
public sealed class StageRewardsService(IKeyValueStore store) : IStageRewardsService
{
    public const string StorageKey = "ClassicLevelStageRewardsKey";

    private readonly IKeyValueStore _store = store;

    public void Reset() => _store.DeleteKey(StorageKey);

    /// <summary>No level's stage rewards are read yet: no stage shows one.</summary>
    public bool ContainsReward(int stageIndex) => false;

    public bool GetRewardState(int index) => false;
}
