using Ramparo.Gameplay.Components;

namespace Ramparo.Gameplay.Core;

/// <summary>
/// What the health framework asks of the health view on a <see cref="Healthable"/>'s object: to be
/// bound to the health values, and to react to a hit that leaves the owner alive.
/// </summary>
public interface IHealthableView
{
    /// <summary>Binds the view (its bar) to the health values; called on every health initialisation.</summary>
    void Construct(HealthComponent healthComponent);

    /// <summary>The hit reaction, played for every accepted hit after which the owner still lives.</summary>
    void DamageEffect();
}
