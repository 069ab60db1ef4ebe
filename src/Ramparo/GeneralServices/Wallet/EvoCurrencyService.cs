/*
 * Supplies the evolution currency's store key to the base wallet and takes its start amount from
 * the configuration.
 */
using Ramparo.Configs;
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Storage;

namespace Ramparo.GeneralServices.Wallet;

/// <summary>The weapon-evolution currency, shared by both modes.</summary>
public sealed class EvoCurrencyService(EvoCurrencyConfig config, IKeyValueStore store, IEngineConsole console)
    : BaseCurrencyService(store, console)
{
    private readonly EvoCurrencyConfig _config = config;

    public override string Key => PlayerKeys.EvoCurrencyKey;
    public override int StartAmount => _config.amountAtGameStart;

    /// <summary>
    /// Sets the balance to zero, not back to the configured StartAmount.
    /// </summary>
    public void Reset() => Amount = 0;
}
