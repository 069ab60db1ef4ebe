/*
 * Supplies the required amount of weapon-evolution currency for the start of a game.
 */
using Ramparo.Engine.Content;

namespace Ramparo.Configs;

/// <summary>Weapon-evolution currency values.</summary>
public sealed class EvoCurrencyConfig : IContentFile
{
    public static string ContentPath => "Configs/EvoCurrencyConfig.json";

    public required int amountAtGameStart;
}
