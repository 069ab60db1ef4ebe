using Ramparo.Global;
using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Infrastructure.StateMachine;
using Ramparo.Infrastructure.UI;
using Ramparo.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// The pre-level screen: the tower is edited until the player starts the level. Until the mode's
/// levels arrive it takes down the loading screen and shows the pre-level panel as it stands.
/// </summary>
public class RamparoPreLevelState : State
{
    [Inject] private readonly IPanelService _panelService = null!;
    [Inject] private readonly IEngineConsole _console = null!;

    public override void Enter() => ShowPreLevel().Forget();

    private async Task ShowPreLevel()
    {
        try
        {
            if (_panelService.IsPanelExist(PanelName.LoadingGame))
                _panelService.DestroyPanel<LoadingGamePanel>();
            var panel = await _panelService.GetPanel<RamparoPreLevelPanel>(PanelName.Toolbar);
            panel.Show();
        }
        catch (Exception e) when (!e.IsCancellation())
        {
            _console.LogError($"{nameof(RamparoPreLevelState)}: {e}");
        }
    }
}
