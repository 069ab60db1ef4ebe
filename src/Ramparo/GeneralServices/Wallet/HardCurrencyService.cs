using System.Numerics;
using Ramparo.Configs;
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Storage;
using Ramparo.UI.CoinFlight;

namespace Ramparo.GeneralServices.Wallet;

/// <summary>Gems, shared by both modes. Gem rewards fly to the fight screen's gem counter and are credited when they land.</summary>
public sealed class HardCurrencyService : BaseCurrencyService
{
    private const float GemsPerPrice = 0.3f;
    private const float SecondsBetweenGems = 0.02f;

    private readonly HardCurrencyConfig _config;
    private readonly IWaits _waits;

    public HardCurrencyService(ICoinFlightHandler flightHandler, HardCurrencyConfig config, IWaits waits, IKeyValueStore store, IEngineConsole console)
        : base(store, console)
    {
        FlightHandler = flightHandler;
        _config = config;
        _waits = waits;
    }

    public ICoinFlightHandler FlightHandler { get; }

    /// <summary>True when gems start flying to the fight screen's gem counter (it shows itself), false when they have landed.</summary>
    public event Action<bool>? OnTargetCounterStateChanged;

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

    /// <summary>
    /// A daily-quest gem reward: a stream of gems 0.02 s apart; the first one to be started credits
    /// the whole price when it lands. A price of 0 or less flies nothing and lets the counter go at once.
    /// </summary>
    public void SpawnGemForQuest(Vector2 worldPosition, int price) => FlyQuestGems(worldPosition, price).Forget();

    /// <summary>One gem for hitting an enemy tower: 1, or on its first destruction the start price plus the stage's step.</summary>
    public void SpawnGemForTowerDestroy(Vector2 worldPosition, bool firstTimeDestroy, int currentStageIndex)
    {
        OnTargetCounterStateChanged?.Invoke(true);
        var price = firstTimeDestroy ? _config.startPriceForEnemyTower + currentStageIndex * _config.upPriceForEnemyTower : 1;
        FlyGem(worldPosition, () => Land(price));
    }

    public void AddAndSpawnGemDailyQuestReward(Vector2 worldPosition, int count) => FlyGem(worldPosition, () => Land(count));

    private async Task FlyQuestGems(Vector2 worldPosition, int price)
    {
        OnTargetCounterStateChanged?.Invoke(true);
        var gems = GemFlightsCount(price);
        if (gems == 0)
        {
            OnTargetCounterStateChanged?.Invoke(false);
            return;
        }
        for (var i = 0; i < gems; i++)
        {
            FlyGem(worldPosition, i == 0 ? () => Land(price) : null);
            await _waits.Seconds(SecondsBetweenGems);
        }
    }

    private void FlyGem(Vector2 worldPosition, Action? onLanded) =>
        FlightHandler.SpawnCoin(worldPosition, CoinType.hard, onLanded, PositionType.world, CoinBarType.hardCurrency);

    private void Land(int amount)
    {
        Add(amount);
        OnTargetCounterStateChanged?.Invoke(false);
    }
}
