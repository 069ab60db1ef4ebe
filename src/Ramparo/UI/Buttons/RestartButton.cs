using Ramparo.Engine.Injection;
using Ramparo.Infrastructure;

namespace Ramparo.UI.Buttons;

/// <summary>Restarts the running level through the restart service (honoured on the pre-level screen and in the fight).</summary>
public sealed class RestartButton : BaseButton
{
    [Inject]
    private readonly RestartService _restartService = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        OnClicked += _restartService.OnRestartCalled;
    }
}
