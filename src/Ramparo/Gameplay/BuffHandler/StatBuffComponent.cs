using Ramparo.Buffs;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>An ability that changes a stat of its weapon once, when it is added.</summary>
public abstract class StatBuffComponent : BuffComponent, IInitialize
{
    void IInitialize.Initialize(BuffData data) => Initialize(data);

    public abstract void ApplyBuff();

    public abstract void Initialize(BuffData data);
}
