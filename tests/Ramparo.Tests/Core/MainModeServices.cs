using Ramparo.Configs.Levels;
using Ramparo.Core.Ramparo;
using Ramparo.Data;
using Ramparo.Data.Progress;
using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Enemies;
using Ramparo.GeneralServices.Ads;
using Ramparo.GeneralServices.Analytics;
using Ramparo.GeneralServices.RemoteConfigs;
using Ramparo.Infrastructure.UI;
using Ramparo.Nexaro;
using Ramparo.Tests.Gameplay.Boosters;
using Ramparo.Tests.UI;

namespace Ramparo.Tests.Core;

/// <summary>
/// What the main mode's states need, for a container that builds the machine outside the Game
/// scene: the real runtime holder, energy and level progress over a memory store, a recording
/// enemies controller, scripted adverts and no panels.
/// </summary>
internal sealed class MainModeServices : IDisposable
{
    private readonly TempFolder _data = new();

    public MainModeServices(GameHost host)
    {
        var nexaro = new Nexaro<NexaroGameConfig>(host, _data.Path, Console, TimeProvider.System);
        NexaroApp.Init(nexaro, NexaroSettings.Load(new Resources(ContentFolder.BesideExecutable())));
        var sequences = new LevelSequenceService(ContentFolder.BesideExecutable().Read<LevelSequenceList>(), new RemoteConfigsService(nexaro));
        var progress = new GeneralProgressService(sequences, Store, Console);
        LevelProgress = new LevelProgressService(new AnalyticsService(nexaro, progress), progress);
        Energy = new ResourceSpawnService(PlayerKeys.ResourceSpawnSpeedLevelKey, Store, host.Waits, host.Time);
        Boosters = TestBoosters.Create(host, new RecordingAudio(), Energy);
    }

    public RecordingConsole Console { get; } = new();
    public MemoryKeyValueStore Store { get; } = new();
    public RecordingEnemiesController Enemies { get; } = new();
    public ScriptedAdverts Adverts { get; } = new();
    public LevelProgressService LevelProgress { get; }
    public ResourceSpawnService Energy { get; }

    /// <summary>The mode's boosters without configurations: no weapon registers one here.</summary>
    public BoosterService Boosters { get; }

    public void Bind(Bindings b)
    {
        b.Bind<IEngineConsole>().FromInstance(Console);
        b.Bind<IPanelService>().FromInstance(new NoPanels());
        b.BindInterfacesAndSelfTo<RamparoRuntimeService>();
        b.Bind<BaseEnemiesController>().FromInstance(Enemies);
        b.Bind<IRewardedAdverts>().FromInstance(Adverts);
        b.Bind<IInterstitialAdverts>().FromInstance(Adverts);
        b.Bind<LevelProgressService>().FromInstance(LevelProgress);
        b.Bind<ResourceSpawnService>().FromInstance(Energy);
        b.Bind<BoosterService>().FromInstance(Boosters);
    }

    public void Dispose() => _data.Dispose();
}
