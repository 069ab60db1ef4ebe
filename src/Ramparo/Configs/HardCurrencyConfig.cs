using Ramparo.Engine.Content;

namespace Ramparo.Configs;

/// <summary>Gem balance values: the start balance and the unused enemy-tower gem prices.</summary>
public sealed class HardCurrencyConfig : IContentFile
{
    public static string ContentPath => "Configs/HardCurrencyConfig.json";

    public required int amountAtGameStart;
    public required int startPriceForEnemyTower;
    public required int upPriceForEnemyTower;
}
