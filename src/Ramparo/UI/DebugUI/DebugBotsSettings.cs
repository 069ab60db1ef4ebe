using Ramparo.Engine.Scenes;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Enemies;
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
    private BaseEnemiesController _enemiesController = null!;

    /// <summary>The main mode binds its enemies controller under the base type; the spawn pause tunes it when it is the main mode's.</summary>
    [Inject]
    public void Construct(EnemyFactory enemyFactory, BaseEnemiesController enemiesController)
    {
        _enemyFactory = enemyFactory;
        _enemiesController = enemiesController;
    }

    /// <summary>Wires the sliders and sets them to the values in force: an override, or the spawn pause the running stage gives now.</summary>
    public void Init(bool isDebug)
    {
        if (!isDebug)
            return;
        botsMovingSpeedSlider.Value = MathF.Max(0f, _enemyFactory.debugOverridenSpeedLimit);
        botsHealthSlider.Value = MathF.Max(0f, _enemyFactory.debugOverridenHealth);
        if (_enemiesController is EnemiesController running)
            botsSpawnSpeedSlider.Value = running.SpawnPauseInForce;
        botsMovingSpeedSlider.DragEnded += value => _enemyFactory.debugOverridenSpeedLimit = value;
        botsHealthSlider.DragEnded += value => _enemyFactory.debugOverridenHealth = value;
        botsSpawnSpeedSlider.DragEnded += value =>
        {
            if (_enemiesController is EnemiesController main)
                main.DebugSpawnDelay(value);
        };
    }
}
