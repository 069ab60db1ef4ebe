namespace Ramparo.Buffs;

/// <summary>An ability at one level: offered on the choosing panel, or owned.</summary>
public sealed class BuffInstance(BuffConfig config, int lvlIndex)
{
    public BuffConfig Config { get; } = config;

    public int LvlIndex { get; } = lvlIndex;

    /// <summary>The choice button's text: the ability's description filled with this level's numbers.</summary>
    public string FormatDescription() =>
        Config.GetBuffData(LvlIndex).Format(Config.description, Config.showValuePerLevelInDescriptionWithoutFormat);
}
