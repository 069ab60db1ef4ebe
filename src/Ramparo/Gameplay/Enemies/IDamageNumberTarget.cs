using Ramparo.Gameplay.Components;

namespace Ramparo.Gameplay.Enemies;

/// <summary>An enemy or boss whose hits show floating damage numbers through its throttle.</summary>
public interface IDamageNumberTarget
{
    DamageNumberEffect DamageNumberEffect { get; }
}
