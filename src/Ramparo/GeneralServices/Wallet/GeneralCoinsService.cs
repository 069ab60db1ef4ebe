using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Tweening;
using Ramparo.GeneralServices.Audio;
using Ramparo.UI;
using Ramparo.UI.CoinFlight;

namespace Ramparo.GeneralServices.Wallet;

/// <summary>
/// The soft coins of the current run. Each mode binds its own over its own key
/// ("GeneralCoinsKey" in the main mode, "SoftCurrencyRamparoBossKey" in the boss mode). Coins
/// shown flying are credited when they land, except a sold block's price, which is credited at
/// once; a landing rings a coin sound and pulses the coin icon of the panel the coins fly to.
/// </summary>
public sealed class GeneralCoinsService : BaseCurrencyService
{
    /// <summary>The pulse of a panel's coin icon when coins land on it.</summary>
    public static readonly IconPumpData LandingPump = new(0.07f, 0.07f, 1.3f);

    private readonly ICoinFlightHandler _flightHandler;
    private readonly ICoinFlightRuntime _runtimeService;
    private readonly IAudioService _audioService;
    private readonly Tweens _tweens;

    public GeneralCoinsService(string key, ICoinFlightHandler flightHandler, ICoinFlightRuntime runtimeService, IAudioService audioService, Tweens tweens, IKeyValueStore store, IEngineConsole console)
        : base(store, console)
    {
        Key = key;
        _flightHandler = flightHandler;
        _runtimeService = runtimeService;
        _audioService = audioService;
        _tweens = tweens;
    }

    /// <summary>Coins the player was given outside a fight, with the amount; the daily quests count them.</summary>
    public event Action<int>? OnCoinsAdded;

    public override string Key { get; }
    public override int StartAmount => 0;

    public void InvokeOnCoinsAdded(int amount) => OnCoinsAdded?.Invoke(amount);

    public void Reset() => Amount = 0;

    /// <summary>A block sold on the pre-level screen: its price is credited now, and one coin flies to the general counter.</summary>
    public void SpawnCoinForWeaponSell(Vector2 worldPosition, int cost)
    {
        Add(cost);
        _flightHandler.SpawnCoin(worldPosition, CoinType.classic, () => Landed(UISoundType.CollectCoinsOneshot, _runtimeService.PreLevelPanel), PositionType.world, CoinBarType.general);
    }

    /// <summary>The coins kept from a lost attempt: a burst to the general counter, credited when it lands.</summary>
    public void SpawnCoinAfterLevel(Vector2 position, int cost, PositionType positionType) =>
        _flightHandler.SpawnCoin(position, CoinType.afterLevelLose, () =>
        {
            Add(cost);
            Landed(UISoundType.CollectCoinsStuck, _runtimeService.PreLevelPanel);
        }, positionType, CoinBarType.general);

    /// <summary>A won level's burst to the in-level counter; it credits nothing itself, the callback runs when it lands.</summary>
    public void SpawnCoinsOnWonLevel(Vector2 worldPosition, Action? callback) =>
        _flightHandler.SpawnCoin(worldPosition, CoinType.afterLevelWin, () =>
        {
            callback?.Invoke();
            Landed(UISoundType.CollectCoinsStuck, _runtimeService.GamePanel);
        }, PositionType.world, CoinBarType.inLevel);

    /// <summary>The landing's sound, and the pulse of the panel's coin icon (read when the coins land).</summary>
    private void Landed(UISoundType sound, BaseWindow? panel)
    {
        _audioService.PlaySound(sound, mixerType: MixerType.SFX);
        if (panel == null)
            return;
        var icons = panel.GetComponent<IconPumpProvider>();
        if (icons == null)
            return;
        var icon = icons.CoinIconTransform;
        if (icon != null && icon.GameObject != null)
            _tweens.Pump(icon, LandingPump);
    }
}
