using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Boosters;

/// <summary>The mode's place for boosters that act on whole blocks; none does yet, so it does nothing.</summary>
public sealed class BlockBoosterService(BoosterService boosterService, TowerBlocksService blocksService) : IInitializable
{
    public BoosterService BoosterService { get; } = boosterService;

    public TowerBlocksService BlocksService { get; } = blocksService;

    public void Initialize()
    {
    }
}
