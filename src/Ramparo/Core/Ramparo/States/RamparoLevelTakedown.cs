using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Level;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// What both clean-up states do to the level's objects, in their order: the level is switched off
/// first (nothing of it runs while the rest is taken down), and later the level object, the
/// camera's follow component and the live tower are destroyed. The runtime holder keeps its
/// references; they read as none until the next level is built.
/// </summary>
internal sealed class RamparoLevelTakedown(IRamparoRuntimeService runtimeService, ILevelFactory levelFactory, ITowerInteractionsService towerInteractionsService)
{
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;
    private readonly ILevelFactory _levelFactory = levelFactory;
    private readonly ITowerInteractionsService _towerInteractionsService = towerInteractionsService;

    public void DeactivateLevel()
    {
        var level = _runtimeService.CurrentLvl;
        if (level != null)
            level.GameObject.SetActive(false);
    }

    /// <summary>The level object, then the camera's follow component; the level factory's clean-up; the live tower (the stored build stays).</summary>
    public void DestroyLevel()
    {
        var level = _runtimeService.CurrentLvl;
        if (level != null)
            level.GameObject.Destroy();
        var follow = _runtimeService.CameraFollowComponent;
        if (follow != null)
            follow.Destroy();
        _levelFactory.CleanupActiveLevel();
        _towerInteractionsService.DeleteExistTower();
    }

    /// <summary>
    /// A collection is asked for, so the next level starts from a tidy heap. The asset system drops
    /// each asset at its last release, so no asset is left unreferenced to unload here.
    /// </summary>
    public static void ReleaseUnusedAssets() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
}
