using System.Globalization;

namespace Ramparo.Buffs;

/// <summary>One level of the flamethrower's fire ability: the burn it sets on a hit enemy.</summary>
public sealed class FlameThrowerBurningData : BuffData
{
    /// <summary>Damage of each burn tick.</summary>
    public float Damage;

    /// <summary>Seconds of scaled time the burn lasts from its latest start.</summary>
    public float Duration;

    /// <summary>Seconds of scaled time between two ticks.</summary>
    public float TimeBetweenDamage = 1f;

    /// <summary>{0} the damage, {1} the duration, {2} the time between ticks, always as they are.</summary>
    public override string Format(string str, bool formatValue) =>
        string.Format(CultureInfo.InvariantCulture, str, Shown(Damage), Shown(Duration), Shown(TimeBetweenDamage));
}
