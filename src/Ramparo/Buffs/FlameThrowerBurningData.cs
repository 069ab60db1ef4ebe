namespace Ramparo.Buffs;

/// <summary>One level of the flamethrower's fire ability: the burn it sets on a hit enemy.</summary>
public sealed class FlameThrowerBurningData
{
    /// <summary>Damage of each burn tick.</summary>
    public float Damage;

    /// <summary>Seconds of scaled time the burn lasts from its latest start.</summary>
    public float Duration;

    /// <summary>Seconds of scaled time between two ticks.</summary>
    public float TimeBetweenDamage = 1f;
}
