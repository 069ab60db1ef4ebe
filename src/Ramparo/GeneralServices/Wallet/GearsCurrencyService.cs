/*
 * Supplies the gears store key and a zero start amount to the base wallet, and adds no reset of
 * its own.
 */
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Storage;

namespace Ramparo.GeneralServices.Wallet;

/// <summary>Gears, shared by both modes; never reset.</summary>
public sealed class GearsCurrencyService(IKeyValueStore store, IEngineConsole console) : BaseCurrencyService(store, console)
{
    public override string Key => PlayerKeys.GearsCurrencyKey;
    public override int StartAmount => 0;
}
