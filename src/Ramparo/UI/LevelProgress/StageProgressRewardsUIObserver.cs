using Ramparo.Gameplay.Services;
using Ramparo.Data.Progress;

namespace Ramparo.UI.LevelProgress;

/// <summary>Keeps the reward badges of the level progress bar's markers: each shows whether its stage's reward is still to be earned, and turns collected when the stage completes.</summary>
public sealed class StageProgressRewardsUIObserver(LevelProgressService levelProgressService, IStageRewardsService stageRewardsService)
{
    private readonly LevelProgressService _levelProgressService = levelProgressService;
    private readonly IStageRewardsService _stageRewardsService = stageRewardsService;
    private readonly Dictionary<int, StageProgressItemUIRewardView> _dictionary = [];
    private bool _observing;

    public void Reset() => _dictionary.Clear();

    public void StartObserve()
    {
        if (_observing)
            return;
        _observing = true;
        _levelProgressService.OnStageCompleted += OnStageCompleted;
    }

    public void StopObserve()
    {
        _observing = false;
        _levelProgressService.OnStageCompleted -= OnStageCompleted;
    }

    /// <summary>Takes the badge of a marker that carries one, set to its stage's reward state.</summary>
    public void Add(StageProgressItemUI item, int index)
    {
        var view = item.GetComponent<StageProgressItemUIRewardView>();
        if (view == null)
            return;
        view.SetActive(_stageRewardsService.GetRewardState(index));
        _dictionary[index] = view;
    }

    public void OnStageCompleted(int index)
    {
        if (_dictionary.TryGetValue(index, out var view) && view != null)
            view.SetActive(false);
    }
}
