using Ramparo.Data.Progress;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.Gameplay.Level;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// The one takedown of a played level both clean-up states run: the level is switched off first
/// (nothing of it runs while the rest is taken down), the enemies stop, the enemy bullets' pools go,
/// the level object, the camera's follow component and the live tower are destroyed (the stored
/// build stays), the fight's energy and level progress start again, and a collection is asked for. The runtime holder keeps
/// its references; they read as none until the next level is built.
/// </summary>
internal sealed class RamparoLevelTakedown(
    LevelProgressService levelProgressService,
    IRamparoRuntimeService runtimeService,
    ResourceSpawnService resourceSpawnService,
    IBulletsPoolService bulletsPoolService,
    ILevelFactory levelFactory,
    ITowerInteractionsService towerInteractionsService)
{
    private readonly LevelProgressService _levelProgressService = levelProgressService;
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;
    private readonly ResourceSpawnService _resourceSpawnService = resourceSpawnService;
    private readonly IBulletsPoolService _bulletsPoolService = bulletsPoolService;
    private readonly ILevelFactory _levelFactory = levelFactory;
    private readonly ITowerInteractionsService _towerInteractionsService = towerInteractionsService;

    /// <summary>
    /// Takes the level down. After a level the sorting-order observer stops with it; when the mode
    /// is <paramref name="left"/> the observer ends with the machine's token instead, and the level
    /// progress is reset before the energy.
    /// </summary>
    public void TakeDown(bool left)
    {
        var level = _runtimeService.CurrentLvl;
        if (level != null)
            level.GameObject.SetActive(false);
        _runtimeService.CurrentEnemiesController?.Stop();
        if (!left)
            _runtimeService.SortingOrdersObserver?.Stop();
        _bulletsPoolService.Cleanup();
        if (level != null)
            level.GameObject.Destroy();
        var follow = _runtimeService.CameraFollowComponent;
        if (follow != null)
            follow.Destroy();
        _levelFactory.CleanupActiveLevel();
        _towerInteractionsService.DeleteExistTower();
        if (left)
        {
            _levelProgressService.Reset();
            _resourceSpawnService.ResetProgress();
        }
        else
        {
            _resourceSpawnService.ResetProgress();
            _levelProgressService.Reset();
        }
        ReleaseUnusedAssets();
    }

    /// <summary>
    /// A collection is asked for, so the next level starts from a tidy heap. The asset system drops
    /// each asset at its last release, so no asset is left unreferenced to unload here.
    /// </summary>
    private static void ReleaseUnusedAssets() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
}
