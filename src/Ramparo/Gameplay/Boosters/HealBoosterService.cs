using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Boosters;

/// <summary>The mode's place for a booster that heals the tower's blocks; no booster heals yet, so it does nothing.</summary>
public sealed class HealBoosterService(BoosterService boosterService, TowerBlocksService blocksService) : IInitializable
{
    public BoosterService BoosterService { get; } = boosterService;

    public TowerBlocksService BlocksService { get; } = blocksService;

    public void Initialize()
    {
    }
}
