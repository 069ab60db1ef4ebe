/*
 * Checks how one boss runtime service answers through its boss interface and the shared game
 * interface as its level config goes from unset, to a boss level without minions, to one with
 * them.
 */
using Ramparo.BossGameMode.Services;
using Ramparo.Configs.Levels;
using Ramparo.Core.Ramparo;
using Ramparo.Engine.Content;
using Ramparo.Gameplay.Level;

namespace Ramparo.Tests.BossGameMode;

public sealed class RamparoBossRuntimeServiceTests
{
    [Fact]
    public void The_minions_list_is_the_levels_own_or_none_and_the_coins_x2_offer_does_not_wait()
    {
        var content = ContentFolder.BesideExecutable();
        var library = new LevelConfigsLibrary(content, content.Read<LevelRoadmapConfigList>());
        var service = new RamparoBossRuntimeService();
        IRamparoBossRuntimeService boss = service;
        IRamparoRuntimeService shared = service;

        Assert.Null(shared.EnemyConfigList);
        Assert.Null(boss.BossPreLevelPanel);
        Assert.Equal(0f, shared.DelayBeforeShowX2PopUp);
        // Without a level the roadmap config throws, while the minions list is simply null.
        Assert.Throws<InvalidOperationException>(() => shared.RoadmapLevelConfig);

        boss.LevelConfig = library.GetBossLevel("BossLevel_01");
        Assert.Null(shared.EnemyConfigList);
        Assert.Same(boss.LevelConfig.roadmapConfig, shared.RoadmapLevelConfig);

        var withMinions = (BossWithEnemiesLevelConfig)library.GetBossLevel("BossLevel_02");
        // The setter takes any boss level, but only the type with enemies supplies a list, and the
        // service passes on that same object.
        boss.LevelConfig = withMinions;
        Assert.Same(withMinions.SimpleEnemiesList, shared.EnemyConfigList);
        Assert.Equal(LevelMode.classic, shared.LevelMode);
    }
}
