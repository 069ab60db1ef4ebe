using Ramparo.Core.Scene;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Feature.DailyQuests;
using Ramparo.Gameplay.Core;
using Ramparo.Global;
using Ramparo.Infrastructure.Scene;
using Ramparo.Infrastructure.StateMachine;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;
using Ramparo.UI.Tutorial;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// The first state of a visit to the main mode: the tutorial overlay and the mode's panels are
/// loaded one after another (every one but the curtain through the scene container, so their
/// scene services are injected), kept in the runtime holder and hidden until the pre-level state
/// shows one; then the scene's root, inactive since the scene loaded, is switched on and the first
/// level is chosen.
/// </summary>
public class RamparoBootstrapState(
    IInstantiator container,
    IPanelService panelService,
    TutorialService tutorialService,
    IRamparoRuntimeService runtimeService,
    ISceneService<RamparoGameSceneComponentsProvider> sceneService,
    IEnumerable<DailyQuestController> dailyQuestControllers) : State
{
    private readonly IInstantiator _container = container;
    private readonly IPanelService _panelService = panelService;
    private readonly TutorialService _tutorialService = tutorialService;
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;
    private readonly ISceneService<RamparoGameSceneComponentsProvider> _sceneService = sceneService;

    /// <summary>The daily quests' controller, bound only while the daily quests are switched on: none or one.</summary>
    private readonly IEnumerable<DailyQuestController> _dailyQuestControllers = dailyQuestControllers;

    public override void Enter() => Bootstrap().Forget();

    private async Task Bootstrap()
    {
        await SetupPanels();
        _runtimeService.SortingOrdersObserver = _container.Instantiate<SortingOrdersObserver>();
        _sceneService.GameSceneComponentsProvider.EnableScene();
        StateMachine.EnterState<RamparoChooseGameModeState>();
    }

    private async Task SetupPanels()
    {
        await _tutorialService.OpenTutorialPanel();
        var coinsFlightPanel = await _panelService.GetPanel<CoinsFlightPanel>(_container, PanelName.CoinsFlightPanel);
        _runtimeService.CoinsFlightPanel = coinsFlightPanel;
        coinsFlightPanel.Hide();

        var preLevelPanel = await _panelService.GetPanel<RamparoPreLevelPanel>(_container, PanelName.Toolbar);
        _runtimeService.PreLevelPanel = preLevelPanel;
        preLevelPanel.Hide();
        preLevelPanel.Initialize();

        var gamePanel = await _panelService.GetPanel<RamparoGamePanel>(_container, PanelName.RamparoGamePanel);
        _runtimeService.GamePanel = gamePanel;
        gamePanel.Hide();
        gamePanel.Initialize();

        foreach (var dailyQuests in _dailyQuestControllers)
            await dailyQuests.Initialize(gamePanel.DailyQuestParent, preLevelPanel.DailyQuestRoot);

        var rewardsPanel = await _panelService.GetPanel<GameRewardsPanel>(_container, PanelName.GameRewardsPanel);
        rewardsPanel.Hide();

        _runtimeService.FinalCurtain = await _panelService.GetPanel<FinalCurtainUI>(PanelName.FinalCurtain);

        var conversionPanel = await _panelService.GetPanel<ConversionPanel>(_container, PanelName.ConversionPanel);
        conversionPanel.Hide();
    }
}
