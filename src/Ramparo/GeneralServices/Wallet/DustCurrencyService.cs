/*
 * Supplies the dust store key and a zero start amount to the base wallet, whose Amount the reset
 * writes through.
 */
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Storage;

namespace Ramparo.GeneralServices.Wallet;

/// <summary>Dust, shared by both modes.</summary>
public sealed class DustCurrencyService(IKeyValueStore store, IEngineConsole console) : BaseCurrencyService(store, console)
{
    public override string Key => PlayerKeys.InventoryDustCurrencyKey;
    public override int StartAmount => 0;

    public void Reset() => Amount = 0;
}
