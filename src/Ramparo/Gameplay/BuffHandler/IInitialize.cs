using Ramparo.Buffs;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>An ability component that takes the numbers of its ability's level before it acts.</summary>
public interface IInitialize
{
    void Initialize(BuffData data);
}
