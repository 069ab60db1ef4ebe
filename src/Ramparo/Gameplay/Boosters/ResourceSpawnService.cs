using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Storage;
using Ramparo.Extensions;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The fight's energy, which buys boosters. While the fight runs, energy is produced every frame at
/// a rate set by the refill level, which the player buys with coins before a level and which is
/// stored under the mode's key until a level is won. The energy itself lives in memory only.
/// </summary>
public sealed class ResourceSpawnService(string key, IKeyValueStore store, IWaits waits, GameTime time) : IDisposable
{
    public const int DEFAULT_REFILL_LEVEL = 1;
    public const float REFILL_SPEED_PER_LEVEL = 0.02f;
    public const float REFILL_SPEED_BASE = 0.18f;

    private readonly string _key = key;
    private readonly IKeyValueStore _store = store;
    private readonly IWaits _waits = waits;
    private readonly GameTime _time = time;
    private CancellationTokenSource? _cts;

    /// <summary>Raised with the amount before energy is added.</summary>
    public event Action<int>? OnAddEnergy;

    public event Action? OnResourceLevelUpdated;

    /// <summary>The energy the player holds.</summary>
    public NotifiedProperty<int> ResourceCount { get; } = new();

    /// <summary>Progress toward the next unit of energy, from 0 to just over 1.</summary>
    public NotifiedProperty<float> NextResourceProgress { get; } = new();

    /// <summary>Coins spent on refill levels in the current run; the level-won conversion counts them.</summary>
    public int MoneySpendForUpgrade { get; set; }

    /// <summary>The stored refill level; a write stores it and raises <see cref="OnResourceLevelUpdated"/>.</summary>
    public int ResourceRefillLevel
    {
        get => _store.GetInt(_key, DEFAULT_REFILL_LEVEL);
        set
        {
            _store.SetInt(_key, value);
            OnResourceLevelUpdated?.Invoke();
        }
    }

    /// <summary>Energy units produced per second of game time: 0.2 at level 1, 0.38 at level 10.</summary>
    public float ResourceRefillSpeedPerSecond => SpeedOf(ResourceRefillLevel);

    public static float SpeedOf(int refillLevel) => refillLevel * REFILL_SPEED_PER_LEVEL + REFILL_SPEED_BASE;

    /// <summary>
    /// Starts producing energy, from this frame on, until <see cref="StopProduceResource"/>. A
    /// production already running is stopped first, so there is never more than one.
    /// </summary>
    public void StartProduceResource()
    {
        StopProduceResource();
        _cts = new CancellationTokenSource();
        Produce(_cts.Token).Forget();
    }

    public void StopProduceResource()
    {
        if (_cts is null)
            return;
        _cts.Cancel();
        _cts.Dispose();
        _cts = null;
    }

    /// <summary>The production ends with the mode's scene.</summary>
    public void Dispose() => StopProduceResource();

    public bool HasResourceForSpawn(int price) => ResourceCount.Value >= price;

    /// <summary>Pays <paramref name="amount"/> when the energy covers it; otherwise nothing.</summary>
    public void SpendResource(int amount)
    {
        if (ResourceCount.Value >= amount)
            ResourceCount.Value -= amount;
    }

    public void AddResource(int amount)
    {
        OnAddEnergy?.Invoke(amount);
        ResourceCount.Value += amount;
    }

    /// <summary>The energy and its progress back to 0, between attempts.</summary>
    public void ResetProgress()
    {
        NextResourceProgress.Value = 0f;
        ResourceCount.Value = 0;
    }

    public void UpgradeSpeed() => ResourceRefillLevel += 1;

    public void AddCost(int money) => MoneySpendForUpgrade += money;

    /// <summary>The refill level back to 1 and the run's upgrade spending forgotten, when a level is won.</summary>
    public void ResetLevel()
    {
        ResourceRefillLevel = DEFAULT_REFILL_LEVEL;
        MoneySpendForUpgrade = 0;
    }

    private async Task Produce(CancellationToken token)
    {
        while (true)
        {
            NextResourceProgress.Value += SpeedOf(ResourceRefillLevel) * _time.DeltaTime;
            if (NextResourceProgress.Value > 1f)
            {
                OnAddEnergy?.Invoke(1);
                ResourceCount.Value += 1;
                NextResourceProgress.Value = 0f;
            }
            await _waits.NextFrame(token);
        }
    }
}
