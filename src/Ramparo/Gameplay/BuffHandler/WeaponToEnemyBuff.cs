using Ramparo.Buffs;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>An ability that acts on every enemy its weapon hits, before the hit's damage.</summary>
public abstract class WeaponToEnemyBuff : BuffComponent, IInitialize
{
    void IInitialize.Initialize(BuffData data) => Initialize(data);

    public abstract void ApplyBuff(Healthable enemy);

    public abstract void Initialize(BuffData data);
}
