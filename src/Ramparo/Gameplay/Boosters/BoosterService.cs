using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Stats;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The fight's boosters by type. Every weapon's and the hero's booster component is registered
/// under its type; activating a type runs every live component of it at once and ends when the
/// last has. The service also holds each type's price and damage modifiers, says which types the
/// running tower can fire, and plays the boosters' sounds.
/// </summary>
public sealed class BoosterService : IBoosterEnabledState, IInitializable, IDisposable
{
    private readonly BoostersConfigList _boostersConfigList;
    private readonly Dictionary<BoosterType, List<BaseBoosterComponent>> _boosters = [];
    private readonly List<BoosterType> _registrationOrder = [];
    private readonly Dictionary<BoosterType, bool> _boostersActive = [];
    private readonly Dictionary<BoosterType, BoosterStats> _boosterStats = [];

    private readonly TowerBlocksService _blocksService;
    private readonly ResourceSpawnService _spawnService;
    private readonly IAudioService _audioService;
    private readonly IWaits _waits;

    private bool _subscribed;

    public BoosterService(
        BoostersConfigList boostersConfigList,
        TowerBlocksService blocksService,
        ResourceSpawnService spawnService,
        IAudioService audioService,
        IWaits waits)
    {
        _boostersConfigList = boostersConfigList;
        _blocksService = blocksService;
        _spawnService = spawnService;
        _audioService = audioService;
        _waits = waits;
        foreach (var config in boostersConfigList.list)
            _boosterStats[config.BoosterType] = new BoosterStats(config.price);
    }

    /// <summary>Raised with a type and whether the running tower has a live booster of it.</summary>
    public event Action<BoosterType, bool>? OnBoosterAvailabilityUpdated;

    /// <summary>Raised first thing whenever a type is activated.</summary>
    public event Action<BoosterType>? OnBoosterActivated;

    /// <summary>The registered components by type, in registration order; a list may hold destroyed ones.</summary>
    public IReadOnlyDictionary<BoosterType, List<BaseBoosterComponent>> Boosters => _boosters;

    /// <summary>Listens to every change of the tower's blocks; run once by the mode's container.</summary>
    public void Initialize()
    {
        if (_subscribed)
            return;
        _blocksService.OnBlocksUpdated += UpdateBoostersAvailability;
        _subscribed = true;
    }

    public void Dispose()
    {
        if (_subscribed)
            _blocksService.OnBlocksUpdated -= UpdateBoostersAvailability;
        _subscribed = false;
    }

    /// <summary>Registers a component under <paramref name="boosterType"/>; the first registration of a type registers the type.</summary>
    public void Add(BoosterType boosterType, BaseBoosterComponent component)
    {
        if (!_boosters.TryGetValue(boosterType, out var list))
        {
            _boosters.Add(boosterType, list = []);
            _registrationOrder.Add(boosterType);
        }
        list.Add(component);
    }

    /// <summary>
    /// Runs every live component of the type at the same time, with the type's sound, and ends when
    /// the last of them has ended, finished or cut short.
    /// </summary>
    /// <exception cref="InvalidOperationException">No component was ever registered under the type.</exception>
    public async Task ActivateBooster(BoosterType boosterType)
    {
        OnBoosterActivated?.Invoke(boosterType);
        PlayBoosterSound(boosterType);
        var components = Registered(boosterType);
        var activations = new List<Task<bool>>(components.Count);
        // A copy: an activation that registers or clears components must not change this run.
        foreach (var component in components.ToArray())
        {
            if (component != null)
                activations.Add(component.Activate(boosterType));
        }
        await _waits.WhenAll(activations);
        DisableBoosterSound(boosterType);
    }

    /// <summary>
    /// Buys the type's booster: when the energy covers its price and the running tower has a
    /// booster of the type, the price is taken from the energy and the booster runs
    /// (<paramref name="activation"/> ends when it has); otherwise nothing is taken or run.
    /// </summary>
    /// <returns>Whether the booster was paid and started.</returns>
    public bool TryBuyBooster(BoosterType boosterType, out Task activation)
    {
        int price = GetPriceStatValue(boosterType);
        if (!_spawnService.HasResourceForSpawn(price) || !AnyBoosterExist(boosterType))
        {
            activation = Task.CompletedTask;
            return false;
        }
        _spawnService.SpendResource(price);
        activation = ActivateBooster(boosterType);
        return true;
    }

    /// <summary>Whether the energy covers the type's price.</summary>
    public bool CanBuyBooster(BoosterType boosterType) => _spawnService.HasResourceForSpawn(GetPriceStatValue(boosterType));

    /// <exception cref="InvalidOperationException">The type has no configuration.</exception>
    public Stat<float> GetPriceStat(BoosterType boosterType) => Stats(boosterType).Price;

    /// <summary>The price shown and charged: the price stat rounded to the nearest whole energy, halves to the even one (2.5 is 2, 3.5 is 4).</summary>
    public int GetPriceStatValue(BoosterType boosterType) => (int)MathF.Round(GetPriceStat(boosterType).Value, MidpointRounding.ToEven);

    public BoosterConfig? GetConfig(BoosterType boosterType) => _boostersConfigList.Get(boosterType);

    /// <summary>
    /// The damage of the type's booster on a weapon of <paramref name="weaponLevel"/>: the
    /// configured damage of that level (the last configured one for a level past the table), then
    /// every damage modifier in the order they were added; not rounded.
    /// </summary>
    /// <exception cref="InvalidOperationException">The type has no configuration.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The level is below 0.</exception>
    public float GetDamage(BoosterType boosterType, int weaponLevel)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(weaponLevel);
        var config = GetConfig(boosterType) ?? throw NoConfig(boosterType);
        var powers = config.attackPowers;
        float value = powers[Math.Min(weaponLevel, powers.Length - 1)];
        var modifiers = Stats(boosterType).Modifiers;
        for (int i = 0; i < modifiers.Count; i++)
            modifiers[i].Modify(ref value);
        return value;
    }

    /// <summary>Adds a modifier to the type's price; a type without configuration has no price to change.</summary>
    public void AddPriceModifier(BoosterType boosterType, IModifier<float> modifier)
    {
        if (_boosterStats.TryGetValue(boosterType, out var stats))
            stats.Price.AddModifier(modifier);
    }

    /// <summary>Adds a modifier to the type's damage; a type without configuration has no damage to change.</summary>
    public void AddDamageModifier(BoosterType boosterType, IModifier<float> modifier)
    {
        if (_boosterStats.TryGetValue(boosterType, out var stats))
            stats.AddModifier(modifier);
    }

    public void SetBoosterEnabled(BoosterType boosterType, bool enabled) => _boostersActive[boosterType] = enabled;

    /// <summary>Whether a component of the type is running its activation; false for a type never run.</summary>
    public bool IsBoosterEnabled(BoosterType boosterType) => _boostersActive.TryGetValue(boosterType, out bool enabled) && enabled;

    /// <summary>Whether a registered component of the type is still alive.</summary>
    /// <exception cref="InvalidOperationException">No component was ever registered under the type.</exception>
    public bool AnyBoosterExist(BoosterType boosterType)
    {
        foreach (var component in Registered(boosterType))
        {
            if (component != null)
                return true;
        }
        return false;
    }

    /// <summary>Announces, for every registered type in registration order, whether it can be fired.</summary>
    public void UpdateBoostersAvailability()
    {
        foreach (var type in _registrationOrder)
            OnBoosterAvailabilityUpdated?.Invoke(type, AnyBoosterExist(type));
    }

    /// <summary>
    /// The fight is over: every type's components are forgotten (the types stay registered), and
    /// every damage and price modifier goes; the next level registers and modifies again.
    /// </summary>
    public void Cleanup()
    {
        foreach (var list in _boosters.Values)
            list.Clear();
        foreach (var stats in _boosterStats.Values)
        {
            stats.Modifiers.Clear();
            stats.Price.ClearModifiers();
        }
    }

    /// <summary>The one-shot sound that starts the type's activation; none for the types whose sound loops while they run.</summary>
    public static WeaponSoundType GetBoosterSound(BoosterType boosterType) => boosterType switch
    {
        BoosterType.SawBoost => WeaponSoundType.SawSpecial,
        BoosterType.Grenade => WeaponSoundType.Grenade,
        BoosterType.FlamethrowerBoost or BoosterType.MachineGunBoost => WeaponSoundType.None,
        _ => throw new ArgumentOutOfRangeException(nameof(boosterType), boosterType, null),
    };

    /// <summary>The saw and the grenade play their sound once; the flamethrower's and the machine gun's booster sounds run until the activation ends.</summary>
    public void PlayBoosterSound(BoosterType boosterType)
    {
        switch (boosterType)
        {
            case BoosterType.FlamethrowerBoost:
                _audioService.ChangeFlamethrowerBoosterState(true);
                break;
            case BoosterType.MachineGunBoost:
                _audioService.ChangeMachineGunBoosterState(true);
                break;
            default:
                _audioService.PlaySound(GetBoosterSound(boosterType), 0f, false, MixerType.Skills);
                break;
        }
    }

    /// <summary>Ends the running sound of the type; the one-shot sounds end by themselves.</summary>
    public void DisableBoosterSound(BoosterType boosterType)
    {
        switch (boosterType)
        {
            case BoosterType.FlamethrowerBoost:
                _audioService.ChangeFlamethrowerBoosterState(false);
                break;
            case BoosterType.MachineGunBoost:
                _audioService.ChangeMachineGunBoosterState(false);
                break;
            case BoosterType.SawBoost:
            case BoosterType.Grenade:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(boosterType), boosterType, null);
        }
    }

    private List<BaseBoosterComponent> Registered(BoosterType boosterType) =>
        _boosters.TryGetValue(boosterType, out var list)
            ? list
            : throw new InvalidOperationException($"No booster of type {boosterType} was ever registered.");

    private BoosterStats Stats(BoosterType boosterType) =>
        _boosterStats.TryGetValue(boosterType, out var stats) ? stats : throw NoConfig(boosterType);

    private static InvalidOperationException NoConfig(BoosterType boosterType) =>
        new($"The boosters' configuration has no entry for {boosterType}.");
}
