using Ramparo.Buffs;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Movers;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>
/// The push ability: each hit rolls an integer in [0, 100), and when the level's chance is at
/// least the roll, the enemy's mover takes a push of the level's strength away from the tower.
/// Every level taken keeps its own component, and each rolls on every hit.
/// </summary>
public sealed class KnockBackBuff : WeaponToEnemyBuff
{
    [Inject] private readonly IRandomService _random = null!;

    private PushData _data = null!;

    public override void Initialize(BuffData data) => _data = Expect<PushData>(data);

    public override void ApplyBuff(Healthable enemy)
    {
        int roll = _random.Range(0, 100);
        if (_data.Chance < roll)
            return;
        var mover = enemy.GetComponent<EnemyMover>();
        if (mover != null)
            mover.KnockBack(_data.PushValue);
    }
}
