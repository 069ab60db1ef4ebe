using System.Globalization;
using Ramparo.Gameplay.Tools;

namespace Ramparo.Buffs;

/// <summary>A level of one number: a multiplier of a weapon's or a booster's value.</summary>
public sealed class SingleValueBuffData : BuffData
{
    public float Value;

    /// <summary>{0}: the value, or as a percentage (1.2 and 0.8 both read 20).</summary>
    public override string Format(string str, bool formatValue) =>
        string.Format(CultureInfo.InvariantCulture, str, Shown(formatValue ? Value : GameplayTools.ConvertToPercents(Value)));
}
