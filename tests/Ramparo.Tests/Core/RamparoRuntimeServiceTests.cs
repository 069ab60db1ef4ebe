/*
 * Pins down how RamparoRuntimeService holds the state of a running level: its starting values, the
 * two shortcuts that read through the level configuration, and the storage shared by its
 * interfaces. Each test builds its own service and looks at it through IRamparoRuntimeService,
 * IRamparoMainRuntimeService or the class itself. No state machine runs here, so values change
 * only through the tests' own assignments.
 */
using Ramparo.Configs.Levels;
using Ramparo.Core.Ramparo;
using Ramparo.Engine.Content;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Tests.Core;

public sealed class RamparoRuntimeServiceTests
{
    [Fact]
    public void Everything_starts_empty_and_the_coins_x2_offer_waits_two_and_a_quarter_seconds()
    {
        IRamparoRuntimeService runtime = new RamparoRuntimeService();

        Assert.Null(runtime.PreLevelPanel);
        Assert.Null(runtime.GamePanel);
        Assert.Null(runtime.CoinsFlightPanel);
        Assert.Null(runtime.FinalCurtain);
        Assert.Null(runtime.CurrentEnemiesController);
        Assert.Equal(LevelMode.classic, runtime.LevelMode);
        Assert.Equal(MusicSoundType.None, runtime.AmbientMusic);
        Assert.Equal(SoundType.None, runtime.AdditionalAmbient);
        Assert.Equal(2.25f, runtime.DelayBeforeShowX2PopUp);
        Assert.Null(runtime.LevelTimeline);
        Assert.Null(((IRamparoMainRuntimeService)runtime).LevelConfig);
    }

    [Fact]
    public void The_configuration_shortcuts_read_the_running_level_on_every_call_and_only_once_it_is_set()
    {
        // The levels come from the content folder, so both Level_01 and Level_02 must exist there
        // for this test to run.
        var content = ContentFolder.BesideExecutable();
        var library = new LevelConfigsLibrary(content, content.Read<LevelRoadmapConfigList>());
        var first = library.GetLevel("Level_01");
        var second = library.GetLevel("Level_02");
        IRamparoMainRuntimeService runtime = new RamparoRuntimeService();

        // While LevelConfig is null, reading either shortcut has to throw instead of handing back
        // null.
        Assert.Throws<InvalidOperationException>(() => runtime.RoadmapLevelConfig);
        Assert.Throws<InvalidOperationException>(() => runtime.EnemyConfigList);

        runtime.LevelConfig = first;
        Assert.Same(first.roadmapConfig, runtime.RoadmapLevelConfig);
        Assert.Same(first.SimpleEnemiesList, runtime.EnemyConfigList);

        // Swapping the level on the same service exposes caching: a shortcut that kept its first
        // answer would still return Level_01's object.
        runtime.LevelConfig = second;
        Assert.Same(second.roadmapConfig, runtime.RoadmapLevelConfig);
        Assert.Same(second.SimpleEnemiesList, runtime.EnemyConfigList);
    }

    [Fact]
    public void A_value_set_through_one_view_is_read_through_the_others_until_it_is_overwritten()
    {
        var service = new RamparoRuntimeService();
        IRamparoMainRuntimeService main = service;
        IRamparoRuntimeService shared = service;
        var first = new RecordingEnemiesController();
        var second = new RecordingEnemiesController();

        // Both writes go in through main; one is read back through shared and the other through
        // the class, so views with separate storage would fail.
        main.CurrentEnemiesController = first;
        main.AdditionalAmbient = (SoundType)2;
        Assert.Same(first, shared.CurrentEnemiesController);
        Assert.Equal((SoundType)2, service.AdditionalAmbient);

        shared.CurrentEnemiesController = second;
        Assert.Same(second, main.CurrentEnemiesController);
    }
}
