using Ramparo.Configs;
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Storage;

namespace Ramparo.GeneralServices.Wallet;

/// <summary>Gems, shared by both modes.</summary>
public sealed class HardCurrencyService : BaseCurrencyService
{
    private const float GemsPerPrice = 0.3f;

    private readonly HardCurrencyConfig _config;

    public HardCurrencyService(HardCurrencyConfig config, IKeyValueStore store, IEngineConsole console)
        : base(store, console)
    {
        _config = config;
    }

    public override string Key => PlayerKeys.HardCurrencyKey;
    public override int StartAmount => _config.amountAtGameStart;

    public void Reset() => Amount = 0;

    /// <summary>
    /// How many gem icons a reward of <paramref name="price"/> gems flies: the whole numbers below
    /// price × 0.3, in single precision as the flights have always counted (a price of 50 flies 16,
    /// since 50 × 0.3 is just above 15).
    /// </summary>
    public static int GemFlightsCount(int price)
    {
        var limit = price * GemsPerPrice;
        return limit > 0f ? (int)MathF.Ceiling(limit) : 0;
    }
}
