using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Weapons;

/// <summary>Decides what an aiming weapon turns toward: its booster target while the booster runs, else an enemy when there is one.</summary>
public sealed class TargetResolver
{
    public TargetType ResolveTarget(bool boosterEnable, List<Healthable> enemies)
    {
        if (boosterEnable)
            return TargetType.Booster;
        return enemies.Count > 0 ? TargetType.Enemy : TargetType.None;
    }
}
