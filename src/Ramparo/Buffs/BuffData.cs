namespace Ramparo.Buffs;

/// <summary>
/// One level of an ability: its numbers, of the kind the ability needs, and how they fill the
/// numbered placeholders of the ability's description.
/// </summary>
public abstract class BuffData
{
    /// <summary>
    /// <paramref name="str"/> with its placeholders filled; <paramref name="formatValue"/> true shows
    /// the raw values where a kind would otherwise show a multiplier as a percentage.
    /// </summary>
    public abstract string Format(string str, bool formatValue);

    /// <summary>
    /// A number as a description shows it: to four decimals, so the float error of a multiplier
    /// never shows (1.2 as a percentage reads 20, not 20.000004).
    /// </summary>
    protected static double Shown(float value) => Math.Round(value, 4);
}
