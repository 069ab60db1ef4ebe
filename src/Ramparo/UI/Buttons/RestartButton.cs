using Ramparo.Core.Ramparo;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Level;
using Ramparo.Infrastructure;

namespace Ramparo.UI.Buttons;

/// <summary>Restarts the running level of its mode through the restart service (honoured on the pre-level screen and in the fight): the boss level in the boss mode, the main level otherwise.</summary>
public sealed class RestartButton : BaseButton
{
    [Inject]
    private readonly RestartService _restartService = null!;

    [Inject]
    private readonly IRamparoRuntimeService _runtimeService = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        OnClicked += Restart;
    }

    private void Restart()
    {
        if (_runtimeService.LevelMode == LevelMode.boss)
            _restartService.OnRestartBossCalled();
        else
            _restartService.OnRestartCalled();
    }
}
