/*
 * Checks that copying a level's timeline gives new stage objects, so renaming them leaves the
 * configuration alone, while the curves, probabilities and special spawns remain shared
 * references. Changing a shared script through a copy would therefore change the configuration
 * too.
 */
using Ramparo.Engine.Curves;
using Ramparo.Gameplay.Enemies.Timeline;

namespace Ramparo.Tests.Gameplay.Enemies;

public sealed class LevelTimelineTests
{
    [Fact]
    public void A_level_copy_names_its_stages_after_the_timeline_shares_their_scripts_and_leaves_the_configuration_alone()
    {
        var stage = new StageData
        {
            name = "configured",
            animationCurve = AnimationCurve.Constant(0f, 40f, 2f),
            enemiesProbability = [1f, 0f, 3f],
            specialSpawns = [new SpecialSpawn { spawnType = SpecialSpawnType.Delay, index = 2, delay = 5f }],
        };
        var debug = new StageData { name = "debug", animationCurve = AnimationCurve.Constant(0f, 30f, 1f), enemiesProbability = [1f] };
        // The same stage stands in both slots, so one set of expectations fits both copies.
        var configured = new LevelTimeline { StageDatas = [stage, stage], debugStage = debug };

        var copy = new LevelTimeline(configured, "Level_07");

        Assert.Equal(2, copy.StageDatas.Length);
        Assert.All(copy.StageDatas, s =>
        {
            Assert.NotSame(stage, s);
            Assert.Equal("Level_07", s.name);
            Assert.Same(stage.animationCurve, s.animationCurve);
            Assert.Same(stage.enemiesProbability, s.enemiesProbability);
            Assert.Same(stage.specialSpawns, s.specialSpawns);
        });
        Assert.NotSame(debug, copy.debugStage);
        // The debug stage is copied as well but keeps its own name; the level's name goes to the
        // regular stages.
        Assert.Equal("debug", copy.debugStage!.name);
        Assert.Equal("configured", stage.name);
        // The length follows from the shared curve, whose last key is at 40.
        Assert.Equal(40f, copy.StageDatas[0].Length);
    }
}
