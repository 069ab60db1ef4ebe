using System.Globalization;

namespace Ramparo.Buffs;

/// <summary>A level of the extra-saw ability: saws launched besides the booster's own.</summary>
public sealed class SawExtraBulletBuffData : BuffData
{
    public int Value;

    /// <summary>{0} the number of extra saws.</summary>
    public override string Format(string str, bool formatValue) => string.Format(CultureInfo.InvariantCulture, str, Value);
}
