namespace Ramparo.Configs;

/// <summary>Weapon-evolution currency values.</summary>
public sealed class EvoCurrencyConfig
{
    public required int amountAtGameStart;
}
