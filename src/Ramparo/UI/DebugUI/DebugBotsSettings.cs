using Ramparo.Engine.Scenes;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Factories;

namespace Ramparo.UI.DebugUI;

/// <summary>
/// Three sliders that tune the enemies to come, each applied when it is let go: the speed limit
/// and the health of every new enemy (0 or less turns the override off) and the pause between
/// spawns.
/// </summary>
public sealed class DebugBotsSettings : Behaviour
{
    public SliderController botsMovingSpeedSlider = null!;
    public SliderController botsSpawnSpeedSlider = null!;
    public SliderController botsHealthSlider = null!;

    private EnemyFactory _enemyFactory = null!;

    [Inject]
    public void Construct(EnemyFactory enemyFactory) => _enemyFactory = enemyFactory;

    public void Init(bool isDebug)
    {
        if (!isDebug)
            return;
        botsMovingSpeedSlider.DragEnded += value => _enemyFactory.debugOverridenSpeedLimit = value;
        botsHealthSlider.DragEnded += value => _enemyFactory.debugOverridenHealth = value;
        // pending: the spawn slider sets the main-mode enemies controller's debug spawn delay, as that controller arrives
    }
}
