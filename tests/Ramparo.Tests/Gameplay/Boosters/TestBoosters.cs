using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Tests.Gameplay.Boosters;

/// <summary>A mode's booster service outside a mode scene: its own energy over a memory store and a block set nobody changes.</summary>
internal static class TestBoosters
{
    /// <summary>No booster type has a configuration unless <paramref name="configs"/> gives some.</summary>
    public static BoosterService Create(GameHost host, IAudioService audio, BoostersConfigList? configs = null) =>
        Create(host, audio, new ResourceSpawnService(PlayerKeys.ResourceSpawnSpeedLevelKey, new MemoryKeyValueStore(), host.Waits, host.Time), configs);

    public static BoosterService Create(GameHost host, IAudioService audio, ResourceSpawnService energy, BoostersConfigList? configs = null, TowerBlocksService? blocks = null) =>
        new(configs ?? new BoostersConfigList { list = [] }, blocks ?? Blocks(), energy, audio, host.Waits);

    /// <summary>A mode's block service over a build nobody edits: it only announces changes.</summary>
    public static TowerBlocksService Blocks() => new(new NoBlocks(), new NoLiveTower());

    /// <summary>The stored build of a test that never edits it.</summary>
    private sealed class NoBlocks : IBlocksInteractionSystem
    {
        public BlocksProgress BlocksProgress => throw new NotSupportedException();
        public int BlocksCount => 0;
        public void UpgradeBlock(ILiveTower tower, int blockID) => throw new NotSupportedException();
        public bool CanUpgradeBlock(int blockID) => false;
        public void RestoreBlocks(ILiveTower tower) => throw new NotSupportedException();
        public void AddBlockCost(BlockData blockData, int cost) => throw new NotSupportedException();
        public void SellBlock(int blockID) => throw new NotSupportedException();
        public void SellAllBlocks() => throw new NotSupportedException();
    }
}
