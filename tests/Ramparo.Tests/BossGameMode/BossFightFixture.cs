using Ramparo.BossGameMode.Services;
using Ramparo.Data;
using Ramparo.Data.Progress;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Tests.Core;
using Ramparo.Tests.GeneralServices;
using Ramparo.Tests.UI;

namespace Ramparo.Tests.BossGameMode;

/// <summary>
/// A boss fight over the boss mode's real services: the boss level that the number of bosses beaten
/// points at, built by the boss level factory over the shipped content; the player's real tower
/// with <c>blocks</c> bought blocks and a new hero on the lower road at x 0; the boss-mode controller
/// given the level. <see cref="Start"/> starts the fight, whose loop then runs as the boss game loop and its
/// observers do. Frames are 1/60 s.
/// </summary>
internal sealed class BossFightFixture : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly MainModeServices _services;
    private readonly ProjectContext _project;
    private FightLoop? _loop;

    public BossFightFixture(int bossesBeaten, int blocks = 2)
    {
        Host = new GameHost(Sink);
        _services = new MainModeServices(Host, bossMode: true);
        _services.Store.SetInt(PlayerKeys.BossLevelIndexKey, bossesBeaten);
        _project = ProjectContext.Create(Host, new InlineInstaller(_services.Bind));
        Host.Enter();

        var building = Container.Resolve<ILevelFactory>().CreateLevel();
        for (int i = 0; i < 20 && !building.IsCompleted; i++)
            Host.Tick(FrameSeconds);
        Level = building.GetAwaiter().GetResult();
        Runtime.CurrentLvl = Level;

        Tower = Container.Resolve<TowerFactory>().CreateTower(Container.Resolve<TowerConfigs>().LinkTower(Runtime.LevelConfig!), Level, null);
        Runtime.Tower = Tower;
        var hero = Container.Resolve<PlayerOnTowerService>().CreateNew(Tower.playerParentTransform, Level.roadEffectsPool);
        Runtime.Player = hero;
        hero.MainTowerCollider2D = Tower.Collider;
        hero.TowerAnimator = Tower.TowerAnimator;
        Tower.Player = hero;
        Tower.PortalHandle.PlayerOnTower = hero;
        Tower.BlocksFalling.Initialize();
        var towerBlocks = Container.Resolve<TowerBlocksService>();
        for (int i = 0; i < blocks; i++)
            towerBlocks.AddBlockClicked(0, 0, BlockAttachPos.top);
        Frames(90);

        Controller = Container.Resolve<BossModeController>();
        Runtime.CurrentEnemiesController = Controller;
        Controller.SetLevel(Level);
    }

    public FailingSink Sink { get; } = new();
    public GameHost Host { get; }
    public LevelData Level { get; }
    public Tower Tower { get; }
    public BossModeController Controller { get; }
    public DiContainer Container => _project.Container;
    public IRamparoBossRuntimeService Runtime => Container.Resolve<IRamparoBossRuntimeService>();
    public GeneralProgressService Progress => _services.Progress;
    public RecordingAudio Audio => _services.Audio;
    public RecordingCoinFlights CoinFlights => _services.CoinFlights;
    public PlayerOnTower Hero => Tower.Player!;

    /// <summary>The fight starts: the boss comes, and unless <paramref name="loop"/> is false the fight's loop runs from now on.</summary>
    public void Start(bool loop = true)
    {
        Controller.Start();
        Controller.CanSpawnCurrencyAfterKill = true;
        if (!loop)
            return;
        _loop = new GameObject("Fight loop", Host.Scenes.ActiveScene).AddComponent<FightLoop>();
        _loop.Fixture = this;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Tick(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, failing with <paramref name="step"/> after <paramref name="maxFrames"/>.</summary>
    public void Until(string step, Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done())
                return;
            Host.Tick(FrameSeconds);
        }
        Assert.Fail($"Step \"{step}\" did not happen within {maxFrames} frames.");
    }

    public void Dispose()
    {
        _project.Dispose();
        _services.Dispose();
        Assert.Empty(Sink.Reported);
    }

    /// <summary>
    /// The fight's loop as the boss game loop and its observers run it: each physics step the boss
    /// and minions move, then the tower; each frame the tower brakes in front of the boss and the
    /// damage numbers are counted; every 3 frames the boss side attacks the blocks and the hero.
    /// </summary>
    private sealed class FightLoop : Component
    {
        private int _frame;

        public BossFightFixture Fixture { get; set; } = null!;

        protected override void FixedUpdate()
        {
            Fixture.Controller.Move();
            Fixture.Tower.Mover.Move();
        }

        protected override void Update()
        {
            Fixture.Tower.Mover.CheckStop(Fixture.Controller.StopObject);
            Fixture.Controller.UpdateEffects();
            if (++_frame % 3 == 0)
                Fixture.Controller.AttackCheck(Fixture.Tower.Blocks.List, Fixture.Hero);
        }
    }
}
