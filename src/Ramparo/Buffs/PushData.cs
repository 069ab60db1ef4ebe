using System.Globalization;
using Ramparo.Gameplay.Tools;

namespace Ramparo.Buffs;

/// <summary>A level of the push ability: the chance in percent that a hit pushes the enemy back, and the push's strength.</summary>
public sealed class PushData : BuffData
{
    public float Chance;

    public float PushValue;

    /// <summary>{0} the chance, or as a percentage; {1} the push.</summary>
    public override string Format(string str, bool formatValue) =>
        string.Format(CultureInfo.InvariantCulture, str, Shown(formatValue ? Chance : GameplayTools.ConvertToPercents(Chance)), Shown(PushValue));
}
