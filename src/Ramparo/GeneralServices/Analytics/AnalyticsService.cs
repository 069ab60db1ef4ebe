using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Publisher;
using Ramparo.Nexaro;

namespace Ramparo.GeneralServices.Analytics;

/// <summary>
/// Reports a mode's start and every stage's start, completion and failure to the publisher. The
/// level number sent is the player's overall 1-based stage number: the running level's stage index
/// plus every stage passed in earlier levels, plus one. Scores are always 0.
/// </summary>
public sealed class AnalyticsService(Nexaro<NexaroGameConfig> nexaro, GeneralProgressService generalProgressService) : IInitializable
{
    private readonly Nexaro<NexaroGameConfig> _nexaro = nexaro;
    private readonly GeneralProgressService _generalProgressService = generalProgressService;

    /// <summary>Runs each time a main-mode or boss-mode scene container starts.</summary>
    public void Initialize() => _nexaro.TrackApplicationLoaded();

    public void OnNewStageStarted(int stageIndex) => _nexaro.TrackLevelStarted(LevelNumber(stageIndex));

    public void OnStageCompleted(int stageIndex) => _nexaro.TrackLevelCompleted(LevelNumber(stageIndex), 0);

    public void OnStageFailed(int stageIndex) => _nexaro.TrackLevelFailed(LevelNumber(stageIndex), 0);

    private int LevelNumber(int stageIndex) => stageIndex + _generalProgressService.PassedStagesPersistent + 1;
}
