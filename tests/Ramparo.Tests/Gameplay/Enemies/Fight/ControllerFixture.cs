/*
 * Builds a playable enemy side for the controller tests and drives it frame by frame. The
 * constructor wires the services into a container, enters the host, loads the level, trims its
 * towers to the wanted stages, and then creates the controller and the player's side. A test
 * starts the controller itself, then calls Fight for frames with movement and attacks, or Frames
 * for time alone. Dispose tears it all down and fails the test if the host reported an error.
 */
using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Data.Progress;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.GlobalFactory;
using Ramparo.Tests.Core;
using Ramparo.Tests.GeneralServices;
using Ramparo.Tests.Gameplay.PlayerTower;
using Ramparo.Tests.UI;

namespace Ramparo.Tests.Gameplay.Enemies.Fight;

/// <summary>
/// The main mode's enemy side over the mode's real services: the first level of the sequence
/// built by the level factory (its enemies, timeline and roadmap entry, and its own enemy towers,
/// of which the first <c>stages</c> wait hidden, one per stage), the main controller initialised and given the level, and the
/// player's side (real blocks, a plain hero) on the lower road at x 0. Frames are 1/60 s.
/// </summary>
internal sealed class ControllerFixture : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly MainModeServices _services;
    private readonly ProjectContext _project;

    public ControllerFixture(int maxEnemies = 100, int stages = 2)
    {
        // Sink already exists here, because property initialisers run before the constructor body.
        Host = new GameHost(Sink);
        _services = new MainModeServices(Host);
        _project = ProjectContext.Create(Host, new InlineInstaller(b =>
        {
            _services.Bind(b);
            b.Bind<EnemyFactory>();
            b.Bind<GlobalGameSettingsConfig>().FromInstance(new GlobalGameSettingsConfig { MaxEnemiesInScene = maxEnemies });
            b.Bind<EnemiesDamageNumbersService>();
        }));
        // The host is entered once the bindings exist and before the level is asked for, since
        // loading advances through the host's ticks.
        Host.Enter();

        var building = Container.Resolve<ILevelFactory>().CreateLevel();
        // Loading needs frames to progress, so it gets up to ten ticks and stops early once
        // complete. GetResult then hands over the level or rethrows the loading error.
        for (int i = 0; i < 10 && !building.IsCompleted; i++)
            Host.Tick(FrameSeconds);
        Level = building.GetAwaiter().GetResult();
        Runtime.CurrentLvl = Level;
        // The tower list and AllStages must agree, as each stage has one tower. Both are set
        // before the controller is created and initialised, so it starts from the shortened
        // sequence.
        Runtime.EnemyTowers = [.. Runtime.EnemyTowers.Take(stages)];
        Progress.AllStages = stages;

        Controller = Container.Instantiate<EnemiesController>();
        Controller.Initialize();
        Controller.SetLevel(Level);
        (Blocks, Hero) = PlayerSide(2);
    }

    public FailingSink Sink { get; } = new();
    public GameHost Host { get; }
    public LevelData Level { get; }
    public EnemiesController Controller { get; }
    public List<Block> Blocks { get; }
    public Healthable Hero { get; }
    public DiContainer Container => _project.Container;
    public IRamparoRuntimeService Runtime => Container.Resolve<IRamparoRuntimeService>();
    public LevelProgressService Progress => _services.LevelProgress;
    public RecordingCoinFlights CoinFlights => _services.CoinFlights;
    public RecordingAudio Audio => _services.Audio;
    public RecordingEffects Effects => _services.Effects;

    /// <summary>
    /// Runs the fight's loop as the game-loop state and its observers do: the controller moves the
    /// enemies every physics step and lets them attack every 3 frames.
    /// </summary>
    public void Fight(int frames)
    {
        // The driver lives in the active scene so that the host's ticks call its update methods.
        // It exists just for this call, so outside Fight nothing here calls Move or AttackCheck.
        var driver = new GameObject("Fight loop", Host.Scenes.ActiveScene).AddComponent<ControllerDriver>();
        driver.Controller = Controller;
        driver.Blocks = Blocks;
        driver.Hero = Hero;
        for (int i = 0; i < frames; i++)
            Host.Tick(FrameSeconds);
        driver.GameObject.Destroy();
        // One further tick follows the destruction, so a call advances the host by frames + 1
        // ticks in total.
        Host.Tick(FrameSeconds);
    }

    /// <summary>
    /// Advances time without a driver: the timeline goes on spawning, but the fixture asks for no
    /// movement and no attacks.
    /// </summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Tick(FrameSeconds);
    }

    private (List<Block>, Healthable) PlayerSide(int blocks)
    {
        var carrier = new GameObject("Tower", Host.Scenes.ActiveScene);
        carrier.Layer = GamePhysicsLayers.PlayerTowerLayer;
        carrier.Transform.Position = new Vector2(0f, LevelLayout.LowerRoadTop);
        // A kinematic body keeps gravity and pushing enemies from moving the tower away from x 0.
        carrier.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        var parts = new EffectParts(MainModeServices.Sprites);
        var upgrades = Container.Resolve<Ramparo.GeneralServices.Balance.UpgradeBlocksService>();
        var list = new List<Block>();
        for (int i = 0; i < blocks; i++)
        {
            var block = Container.Instantiate(new BlockTemplate(parts), carrier.Transform).GetComponent<Block>()!;
            // Blocks are stacked upwards from the road, index 0 lowest. With two blocks the hero's
            // local height is two block heights plus 0.5.
            block.Transform.LocalPosition = new Vector2(0f, i * TowerSprites.BlockSize.Y);
            block.BlockData = new BlockData();
            block.InitHealth(upgrades.GetHP(0));
            list.Add(block);
        }
        var hero = Container.Instantiate(new TestHero.Template(), carrier.Transform).GetComponent<TestHero>()!;
        hero.GameObject.Layer = GamePhysicsLayers.PlayerTowerLayer;
        hero.Transform.LocalPosition = new Vector2(0f, (blocks * TowerSprites.BlockSize.Y) + 0.5f);
        hero.InitHealth(100f);
        return (list, hero);
    }

    public void Dispose()
    {
        _project.Dispose();
        _services.Dispose();
        // Checked last, so that errors reported during the teardown count too.
        Assert.Empty(Sink.Reported);
    }

    private sealed class ControllerDriver : Component
    {
        private int _frame;

        public EnemiesController Controller { get; set; } = null!;
        public List<Block> Blocks { get; set; } = null!;
        public Healthable Hero { get; set; } = null!;

        protected override void FixedUpdate() => Controller.Move();

        protected override void Update()
        {
            // The counter is raised before the test, so attacks fall on updates 3, 6, 9 and so on,
            // which is 20 a second at 60 frames.
            if (++_frame % 3 == 0)
                Controller.AttackCheck(Blocks, Hero);
        }
    }
}
