using Ramparo.Engine;
using Ramparo.Engine.Injection;

namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>A boss's shot that only marks its moment: the clip's shot event writes "SHOT!" to the console and nothing else.</summary>
public sealed class BossDistanceShotAttackComponent : BossDistanceAttackComponent
{
    [Inject] private readonly IEngineConsole _console = null!;

    public override void ShotEvent() => _console.Log("SHOT!");
}
