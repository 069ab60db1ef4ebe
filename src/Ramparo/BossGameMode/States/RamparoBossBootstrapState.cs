using Ramparo.BossGameMode.Services;
using Ramparo.Core.Scene;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Global;
using Ramparo.Infrastructure.Scene;
using Ramparo.Infrastructure.StateMachine;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;

namespace Ramparo.BossGameMode.States;

/// <summary>
/// The first state of a visit to the boss mode: the coin-flight panel, the boss pre-level panel,
/// the boss fight screen and the curtain load together and are kept in the runtime holder (the
/// pre-level panel and the fight screen hidden at once); then the rewards window, hidden; then
/// the scene's root is switched on and the boss mode set up.
/// </summary>
public class RamparoBossBootstrapState(
    ISceneService<RamparoGameSceneComponentsProvider> sceneService,
    IPanelService panelService,
    IInstantiator container,
    IRamparoBossRuntimeService runtimeService) : State
{
    private readonly ISceneService<RamparoGameSceneComponentsProvider> _sceneService = sceneService;
    private readonly IPanelService _panelService = panelService;
    private readonly IInstantiator _container = container;
    private readonly IRamparoBossRuntimeService _runtimeService = runtimeService;

    public override void Enter() => Bootstrap().Forget();

    private async Task Bootstrap()
    {
        await Task.WhenAll(LoadCoinsFlightPanel(), LoadPreLevelPanel(), LoadGamePanel(), LoadCurtain());
        var rewards = await _panelService.GetPanel<GameRewardsPanel>(_container, PanelName.GameRewardsPanel);
        _runtimeService.RewardPanel = rewards;
        rewards.HideImmediately();
        _sceneService.GameSceneComponentsProvider.EnableScene();
        StateMachine.EnterState<RamparoBossSetupBossMode>();
    }

    private async Task LoadCoinsFlightPanel() =>
        _runtimeService.CoinsFlightPanel = await _panelService.GetPanel<CoinsFlightPanel>(_container, PanelName.CoinsFlightPanel);

    private async Task LoadPreLevelPanel()
    {
        var panel = await _panelService.GetPanel<RamparoBossPreLevelPanel>(_container, PanelName.BossPreLevelPanel);
        _runtimeService.PreLevelPanel = panel;
        panel.HideImmediately();
    }

    private async Task LoadGamePanel()
    {
        var panel = await _panelService.GetPanel<RamparoGamePanel>(_container, PanelName.BossGamePanel);
        _runtimeService.GamePanel = panel;
        panel.HideImmediately();
        panel.Initialize();
    }

    private async Task LoadCurtain() =>
        _runtimeService.FinalCurtain = await _panelService.GetPanel<FinalCurtainUI>(PanelName.FinalCurtain);
}
