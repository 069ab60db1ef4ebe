using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Audio;
using Ramparo.UI.CoinFlight;

namespace Ramparo.GeneralServices.Wallet;

/// <summary>
/// The soft coins of the current run. Each mode binds its own over its own key
/// ("GeneralCoinsKey" in the main mode, "SoftCurrencyRamparoBossKey" in the boss mode). Coins
/// shown flying are credited when they land, except a sold block's price, which is credited at
/// once; a landing rings a coin sound and is told to the counter the coins flew to, which pulses its icon.
/// </summary>
public sealed class GeneralCoinsService : BaseCurrencyService
{
    private readonly ICoinFlightHandler _flightHandler;
    private readonly IAudioService _audioService;

    public GeneralCoinsService(string key, ICoinFlightHandler flightHandler, IAudioService audioService, IKeyValueStore store, IEngineConsole console)
        : base(store, console)
    {
        Key = key;
        _flightHandler = flightHandler;
        _audioService = audioService;
    }

    /// <summary>Coins the player was given outside a fight, with the amount; the daily quests count them.</summary>
    public event Action<int>? OnCoinsAdded;

    /// <summary>Coins of this wallet landed on a counter: the general one, or the in-level one at a won level's end.</summary>
    public event Action<CoinBarType>? OnCoinsLanded;

    public override string Key { get; }
    public override int StartAmount => 0;

    public void InvokeOnCoinsAdded(int amount) => OnCoinsAdded?.Invoke(amount);

    public void Reset() => Amount = 0;

    /// <summary>A block sold on the pre-level screen: its price is credited now, and one coin flies to the general counter.</summary>
    public void SpawnCoinForWeaponSell(Vector2 worldPosition, int cost)
    {
        Add(cost);
        _flightHandler.SpawnCoin(worldPosition, CoinType.classic, () => Landed(UISoundType.CollectCoinsOneshot, CoinBarType.general), PositionType.world, CoinBarType.general);
    }

    /// <summary>The coins kept from a lost attempt: a burst to the general counter, credited when it lands.</summary>
    public void SpawnCoinAfterLevel(Vector2 position, int cost, PositionType positionType) =>
        _flightHandler.SpawnCoin(position, CoinType.afterLevelLose, () =>
        {
            Add(cost);
            Landed(UISoundType.CollectCoinsStuck, CoinBarType.general);
        }, positionType, CoinBarType.general);

    /// <summary>A won level's burst to the in-level counter; it credits nothing itself, the callback runs when it lands.</summary>
    public void SpawnCoinsOnWonLevel(Vector2 worldPosition, Action? callback) =>
        _flightHandler.SpawnCoin(worldPosition, CoinType.afterLevelWin, () =>
        {
            callback?.Invoke();
            Landed(UISoundType.CollectCoinsStuck, CoinBarType.inLevel);
        }, PositionType.world, CoinBarType.inLevel);

    /// <summary>The landing's sound, and the counter it landed on told.</summary>
    private void Landed(UISoundType sound, CoinBarType bar)
    {
        _audioService.PlaySound(sound, mixerType: MixerType.SFX);
        OnCoinsLanded?.Invoke(bar);
    }
}
