using Ramparo.Engine;
using Ramparo.Engine.Storage;

namespace Ramparo.GeneralServices.Wallet;

/// <summary>
/// The soft coins of the current run. Each mode binds its own over its own key
/// ("GeneralCoinsKey" in the main mode, "SoftCurrencyRamparoBossKey" in the boss mode).
/// </summary>
public sealed class GeneralCoinsService : BaseCurrencyService
{
    public GeneralCoinsService(string key, IKeyValueStore store, IEngineConsole console)
        : base(store, console)
    {
        Key = key;
    }

    /// <summary>Coins the player was given outside a fight, with the amount; the daily quests count them.</summary>
    public event Action<int>? OnCoinsAdded;

    public override string Key { get; }
    public override int StartAmount => 0;

    public void InvokeOnCoinsAdded(int amount) => OnCoinsAdded?.Invoke(amount);

    public void Reset() => Amount = 0;
}
