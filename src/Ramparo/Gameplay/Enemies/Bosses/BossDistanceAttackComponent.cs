using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>
/// A boss's ranged part or minion spawner, carried by its attacker: the attacker hands it the boss
/// it belongs to when the boss is set up, and the boss's attack clips call its shot by name.
/// </summary>
public abstract class BossDistanceAttackComponent : Behaviour
{
    /// <summary>The boss this part belongs to; set by <see cref="Init"/>.</summary>
    protected BaseBoss Boss { get; private set; } = null!;

    /// <summary>Called by name from the boss's attack clip.</summary>
    public abstract void ShotEvent();

    /// <summary>Called once by the boss's attacker when the boss is set up.</summary>
    public void Init(BaseBoss baseBoss)
    {
        Boss = baseBoss;
        OnInit();
    }

    /// <summary>What the kind sets up once it knows its boss.</summary>
    protected virtual void OnInit()
    {
    }
}
