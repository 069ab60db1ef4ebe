/*
 * Builds the stage markers of the level bar, then runs a per-frame loop that copies the level's
 * progress into the bar's fill and the current marker. Initialize ends the previous loop, rebuilds
 * the markers, re-arms the badge observer and starts a new loop under its own cancellation source.
 * Stage events, subscribed in Start, reset the markers to full or empty between frames, and
 * completing the last stage stops the loop.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Gameplay.Services;
using Ramparo.Data.Progress;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.LevelProgress;

/// <summary>
/// The main mode's level progress bar: one fill for the whole level and one marker per stage,
/// marker i at (i + 1) / stages of the bar. Each frame the fill follows the level's progress and
/// the current stage's marker fills as the front crosses it; done stages stay full. Stages with a
/// reward still to earn get markers with a reward badge.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The bar's fields as its template knows them.")]
public sealed class LevelProgressBaseUI : LevelProgressBase
{
    public RectTransform progressImageRectTransform = null!;
    public Image progressImage = null!;
    public ObjectTemplate stageTemplate = null!;
    public ObjectTemplate lastStageTemplate = null!;
    public ObjectTemplate stageTemplateWithReward = null!;
    public ObjectTemplate lastStageTemplateWithReward = null!;
    public RectTransform stagesParent = null!;
    public RectTransform stagesBacksParent = null!;

    [Inject]
    private readonly LevelProgressService _levelProgressService = null!;

    [Inject]
    private readonly IStageRewardsService _stageRewardsService = null!;

    [Inject]
    private readonly IInstantiator _container = null!;

    [Inject]
    private readonly IWaits _waits = null!;

    public readonly List<StageProgressItemUI> stages = [];

    private StageProgressRewardsUIObserver? _stageProgressRewardsUIObserver;
    private CancellationTokenSource? _cts;

    /// <summary>
    /// Created on first use, by Start or Initialize, and then reused for each rebuild.
    /// </summary>
    private StageProgressRewardsUIObserver Observer =>
        _stageProgressRewardsUIObserver ??= _container.Instantiate<StageProgressRewardsUIObserver>();

    public override void Initialize()
    {
        CancelFill();
        // The observer must forget the old badges before CreateStages adds the new ones, and
        // StartObserve subscribes only after StopObserve has cleared its flag.
        Observer.Reset();
        Observer.StopObserve();
        CreateStages();
        foreach (var stage in stages)
            stage.back.GameObject.SetActive(true);
        Observer.StartObserve();
        // Linked, so the loop ends on CancelFill or when this component is destroyed.
        _cts = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        UpdateLevelFillProgress(_cts).Forget();
    }

    public void CreateStages()
    {
        foreach (var child in stagesParent.Transform.Children.ToList())
            child.GameObject.Destroy();
        // CreateStages moves the backs out of their markers, so they need clearing separately.
        foreach (var child in stagesBacksParent.Transform.Children.ToList())
            child.GameObject.Destroy();
        stages.Clear();
        int n = _levelProgressService.AllStages;
        var rect = progressImageRectTransform.Rect;
        for (int i = 0; i < n; i++)
        {
            var marker = _container.Instantiate(ResolveTemplate(i), stagesParent.Transform).GetComponent<StageProgressItemUI>()!;
            // On a bar with X -200 and width 400, four stages land at -100, 0, 100 and 200, the
            // last on the right edge. The float cast keeps i / n from truncating to 0.
            var place = new Vector2(rect.X + rect.Width * (1f / n + (float)i / n), 0f);
            marker.rectTransform.AnchoredPosition = place;
            // The back leaves the marker to sit behind the fill, at the marker's place.
            var backOffset = marker.back.AnchoredPosition;
            marker.back.Transform.SetParent(stagesBacksParent.Transform, false);
            marker.back.AnchoredPosition = place + backOffset;
            marker.Initialize();
            Observer.Add(marker, i);
            stages.Add(marker);
        }
    }

    /// <summary>The marker template of stage <paramref name="stageIndex"/>: the last stage has its own, a stage with a reward to earn carries a badge.</summary>
    public ObjectTemplate ResolveTemplate(int stageIndex)
    {
        bool reward = _stageRewardsService.ContainsReward(stageIndex);
        bool last = stageIndex + 1 == _levelProgressService.AllStages;
        if (last)
            return reward ? lastStageTemplateWithReward : lastStageTemplate;
        return reward ? stageTemplateWithReward : stageTemplate;
    }

    /// <summary>Done stages full, the others empty.</summary>
    public void UpdateStageInfo()
    {
        // With current at 2 of 5, markers 0 and 1 are full and 2 to 4 empty; the running loop then
        // refills marker 2 if the front has reached it.
        int current = _levelProgressService.CurrentStageIndex;
        for (int i = 0; i < stages.Count; i++)
            stages[i].SetState(i < current);
    }

    public async Task UpdateLevelFillProgress(CancellationTokenSource cts)
    {
        // Read once up front, because CancelFill disposes the source and its Token property throws
        // after that, while this copy still reports the cancellation.
        var token = cts.Token;
        while (!token.IsCancellationRequested)
        {
            float progress = _levelProgressService.LevelProgress;
            progressImage.FillAmount = progress;
            float fullWidth = progressImageRectTransform.Rect.Width;
            // With no markers the upper bound would be -1, and Math.Clamp throws when max is below
            // min.
            if (stages.Count > 0)
            {
                int current = _levelProgressService.CurrentStageIndex;
                stages[Math.Clamp(current, 0, stages.Count - 1)].SetProgress(current, _levelProgressService.AllStages, progress, fullWidth);
            }
            await _waits.NextFrame(token);
        }
    }

    protected override void Start()
    {
        _ = Observer;
        _levelProgressService.OnStageCompleted += OnStageCompleted;
        _levelProgressService.OnNewStageStarted += OnNewStageStarted;
    }

    protected override void OnDestroy()
    {
        CancelFill();
        _levelProgressService.OnStageCompleted -= OnStageCompleted;
        _levelProgressService.OnNewStageStarted -= OnNewStageStarted;
        // Tests the field, not the property, which would create an observer during teardown.
        if (_stageProgressRewardsUIObserver is not null)
            _stageProgressRewardsUIObserver.StopObserve();
    }

    private void OnNewStageStarted(int stage) => UpdateStageInfo();

    private void OnStageCompleted(int stage)
    {
        UpdateStageInfo();
        if (!_levelProgressService.IsLastStageNow)
            return;
        // The loop must stop first, or its next pass could overwrite the full last marker, which
        // UpdateStageInfo leaves empty unless the current index has moved past it.
        CancelFill();
        if (stages.Count > 0)
            stages[^1].SetState(true);
    }

    private void CancelFill()
    {
        if (_cts is null)
            return;
        _cts.Cancel();
        _cts.Dispose();
        // Clearing the field makes repeated calls harmless.
        _cts = null;
    }
}
