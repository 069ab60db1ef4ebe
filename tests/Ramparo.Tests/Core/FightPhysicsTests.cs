/*
 * Each test writes a tower into a key-value store, boots the game on it up to the pre-level
 * screen, taps the start button and then steps frames until a condition holds or its frame limit
 * runs out. Stored builds the save and PressStart brings the game into the fight. The tests then
 * read positions, health and stage progress from the live services, so they cover movement,
 * shooting and spawning together.
 */
using Newtonsoft.Json;
using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Data;
using Ramparo.Data.Progress;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Weapons;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.Core;

/// <summary>
/// The first level's fight in the booted game, started with the start button: the tower rolls
/// whatever its height, its weapons bring the enemy towers down, and the enemies come at it past
/// the enemy tower that stands in their road.
/// </summary>
public sealed class FightPhysicsTests
{
    /// <summary>Frames to roll one stage's distance at the tower's cruising speed, with room to spare.</summary>
    private const int StageFrames = 60 * 40;

    /// <summary>
    /// Builds a save with the given number of blocks, ordered from 0. With a weapon, every block
    /// carries it at level 2 and the last stage index, one below MaxStagesCount; without one, the
    /// blocks have no weapon data. The store must be filled before the boot that reads it.
    /// </summary>
    private static MemoryKeyValueStore Stored(int blocks, WeaponType? weapon = null)
    {
        var store = new MemoryKeyValueStore();
        store.SetString(PlayerKeys.BlocksDataKey, JsonConvert.SerializeObject(new SerializableBlocksList
        {
            list = Enumerable.Range(0, blocks).Select(i => new BlockData
            {
                orderInTower = i,
                weaponData = weapon is { } type ? new WeaponData { weaponType = type, level = 2, stage = BlocksProgress.MaxStagesCount - 1 } : null,
            }).ToList(),
        }));
        return store;
    }

    /// <summary>
    /// Needs a game resting at the pre-level screen. It waits up to 300 frames for the button to be
    /// both visible and interactable, since a tap before that would not start the level, and checks
    /// that the tap has led to the game loop state.
    /// </summary>
    private static void PressStart(BootedGame f)
    {
        var runtime = f.Resolve<IRamparoRuntimeService>();
        var preLevel = runtime.PreLevelPanel!.GetComponent<RamparoPreLevelPanel>()!;
        f.Driver.Until("the start button shows", () => preLevel.StartButton.IsVisibleAndInteractable, 300);
        f.Tap(preLevel.StartButton.GetComponent<Ramparo.Engine.UI.RectTransform>()!);
        Assert.IsType<RamparoGameLoopState>(f.Resolve<RamparoStateMachine>().ActiveState);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    public void A_tower_of_any_height_rolls_the_stage_distance_and_raises_the_enemy_tower(int blocks)
    {
        using var f = BootedGame.AtPreLevel(new BootOptions { Store = Stored(blocks) }).ShowCoinFlights();
        var progress = f.Resolve<LevelProgressService>();
        var tower = f.Resolve<IRamparoRuntimeService>().Tower!;
        PressStart(f);

        // An early check that the tower moves at all, so a stuck tower fails here with its
        // position instead of after the 2400 frames allowed below.
        f.Seconds(2f);
        Assert.True(tower.Transform.Position.X > 2f, $"A tower of {blocks} blocks stands at x {tower.Transform.Position.X} after 2 s.");
        f.Driver.Until("the stage distance is rolled", () => progress.IsEnemyTowerActivated, StageFrames);
    }

    [Fact]
    public void The_tower_brakes_with_the_raised_enemy_tower_on_screen_and_its_guns_bring_it_down()
    {
        using var f = BootedGame.AtPreLevel(new BootOptions { Store = Stored(3, WeaponType.MachineGun) }).ShowCoinFlights();
        var runtime = f.Resolve<IRamparoRuntimeService>();
        var progress = f.Resolve<LevelProgressService>();
        var camera = f.Resolve<CameraFollowService>();
        var enemies = (EnemiesController)runtime.CurrentEnemiesController!;
        PressStart(f);

        f.Driver.Until("the first enemy tower rises", () => progress.IsEnemyTowerActivated, StageFrames);
        var enemyTower = enemies.CurrentTower!;
        // Taken as the tower rises, as the mark against which the first hit is measured.
        float full = enemyTower.HealthComponent.Health.Value;
        // The enemy tower may stand right on the screen's edge; 0.01 allows for rounding.
        Assert.True(enemyTower.Transform.Position.X <= camera.MaxWorldXPos + 0.01f, "The enemy tower rose beyond the screen's edge.");
        f.Driver.Until("the guns hit the enemy tower", () => enemyTower.HealthComponent.Health.Value < full, 60 * 10);
        f.Driver.Until("the enemy tower falls and the next stage begins", () => progress.CurrentStageIndex == 1, 60 * 20);
        // Bringing down the first enemy tower only moves on to the next stage; the level must not
        // have ended.
        Assert.IsType<RamparoGameLoopState>(f.Resolve<RamparoStateMachine>().ActiveState);
    }

    [Fact]
    public void The_tower_rests_before_a_standing_enemy_tower_on_screen_while_the_enemies_come_past_it_along_their_roads()
    {
        using var f = BootedGame.AtPreLevel(new BootOptions { Store = Stored(2) }).ShowCoinFlights();
        var runtime = f.Resolve<IRamparoRuntimeService>();
        var progress = f.Resolve<LevelProgressService>();
        var camera = f.Resolve<CameraFollowService>();
        var enemies = (EnemiesController)runtime.CurrentEnemiesController!;
        var tower = runtime.Tower!;
        PressStart(f);
        f.Driver.Until("the first enemy tower rises", () => progress.IsEnemyTowerActivated, StageFrames);
        EnemyTower enemyTower = enemies.CurrentTower!;
        // It stands for the whole test, whatever the hero's gun does to it.
        f.Driver.Step("the enemy tower made to last", () => enemyTower.InitHealth(1e9f));
        // Both the stopping flag and a nearly zero movement are required, so the gap below is
        // measured once the tower has really come to rest.
        f.Driver.Until("the tower comes to rest before it", () => tower.Mover.isStopping && MathF.Abs(tower.Mover.DistanceDelta) < 1e-3f, 60 * 10);
        // Compared to one decimal place, so the gap must round to 4.5.
        Assert.Equal(4.5f, enemyTower.Transform.Position.X - tower.Transform.Position.X, 1);
        Assert.True(enemyTower.Transform.Position.X < camera.MaxWorldXPos, "The tower rests before an enemy tower beyond the screen's edge.");

        f.Driver.Step("a crowd arrives behind the enemy tower", () =>
        {
            for (int i = 0; i < 6; i++)
                enemies.SpawnEnemy(0);
        });
        // A copy, because the live list can change while the frames below run. It is taken before
        // they do, when every enemy must still be behind the enemy tower.
        var crowd = enemies.EnemiesList.ToList();
        Assert.All(crowd, e => Assert.True(e.Transform.Position.X > enemyTower.Transform.Position.X));
        // A full unit beyond the enemy tower counts as past it, so an enemy pressed against it or
        // overlapping it does not satisfy the wait.
        f.Driver.Until("an enemy walks past the enemy tower toward the tower", () =>
            crowd.Any(e => e != null && e.Transform.Position.X < enemyTower.Transform.Position.X - 1f), 60 * 15);
        // Being pushed over the enemy tower would also count as getting past, so the height of
        // each enemy still listed must stay below the low air road.
        Assert.All(enemies.EnemiesList, e => Assert.True(e.Transform.Position.Y < LevelLayout.AirLowRoadHeight, $"{e.Name} was flung up to y {e.Transform.Position.Y}."));
    }
}
