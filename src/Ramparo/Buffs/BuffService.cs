using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.BuffHandler;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.GeneralServices.RateUs;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Buffs;

/// <summary>
/// A mode's weapon abilities: offered at weapon evolutions (at most one offer per weapon type and
/// weapon level index), chosen on the choosing panel, stored under the mode's key and put on
/// every weapon of their type, now and whenever one is created later in the run. Winning a level
/// of the mode clears them.
/// </summary>
public sealed class BuffService : IInitializable
{
    /// <summary>How many abilities an offer draws.</summary>
    public const int RewardsGiveOutCount = 2;

    private readonly Lazy<WeaponService> _weaponService;
    private readonly Lazy<BuffInteractionService> _buffInteractionService;
    private readonly IPanelService _panelService;
    private readonly IInstantiator _container;
    private readonly IRateUsService _rateUsService;
    private readonly IWaits _waits;
    private readonly BuffServiceHandler _handler;
    private BuffToWeaponResolver? _buffToWeaponResolver;
    private ChooseBuffPanel? _chooseBuffPanel;

    public BuffService(
        BuffConfigsList buffConfigsList,
        WeaponBuffSlotsConfig buffSlotsConfig,
        string storageKey,
        IKeyValueStore store,
        IEngineConsole console,
        IRandomService random,
        IWaits waits,
        Lazy<WeaponService> weaponService,
        Lazy<BuffInteractionService> buffInteractionService,
        IPanelService panelService,
        IInstantiator container,
        IRateUsService rateUsService)
    {
        _weaponService = weaponService;
        _buffInteractionService = buffInteractionService;
        _panelService = panelService;
        _container = container;
        _rateUsService = rateUsService;
        _waits = waits;
        _handler = new BuffServiceHandler(buffConfigsList, buffSlotsConfig, storageKey, store, console, random);
    }

    /// <summary>After every taken ability and every re-application to a new weapon.</summary>
    public event Action? OnBuffApplied;

    /// <summary>A reroll costs nothing.</summary>
    public bool RerollForFree => true;

    public BuffServiceHandler Handler => _handler;

    /// <summary>The choosing panel, once <see cref="Initialize"/> has made it.</summary>
    public ChooseBuffPanel? ChooseBuffPanel => _chooseBuffPanel;

    /// <summary>Makes the choosing panel, hands it the services and hides it.</summary>
    public void Initialize() => InitializePanel().Forget();

    /// <summary>Whether an evolution of <paramref name="weaponType"/> from <paramref name="weaponLvlIndex"/> brings an offer.</summary>
    public bool IsEvoHasBuff(WeaponType weaponType, int weaponLvlIndex) =>
        weaponLvlIndex >= _handler.GetNextLevel(weaponType).levelIndex
        && weaponLvlIndex <= _weaponService.Value.LastLevelByType(weaponType);

    /// <summary>
    /// The offer after an evolution from <paramref name="weaponLvlIndex"/>: false when it brings none;
    /// otherwise the panel shows the offer, the type's next offer level moves past this weapon
    /// level, and the flow waits for the choice (not at all when the offer was empty), then true.
    /// </summary>
    public async Task<bool> TryToShowBuffOffer(WeaponType weaponType, int weaponLvlIndex)
    {
        var entry = _handler.GetNextLevel(weaponType);
        if (!IsEvoHasBuff(weaponType, weaponLvlIndex))
            return false;
        // A destroyed panel equals null but is not null: compare, do not coalesce.
        if (_chooseBuffPanel == null)
            throw new InvalidOperationException("The ability choosing panel is not made yet, or was destroyed with its scene.");
        var panel = _chooseBuffPanel;
        panel.ShowBuffs(weaponType);
        entry.levelIndex = weaponLvlIndex + 1;
        _handler.Save();
        if (panel.CurrentOfferedBuffs.Count > 0)
            await _waits.Until(() => panel.IsBuffChosen, CancellationToken.None);
        return true;
    }

    /// <summary>Up to two different abilities of the type, each at its next level.</summary>
    public List<BuffInstance> GiveOutRewardBuffsInstances(WeaponType weaponType)
    {
        var offer = new List<BuffInstance>();
        var offered = new List<BuffConfig>();
        for (int i = 0; i < RewardsGiveOutCount; i++)
        {
            var instance = _handler.TryGetRandomBuffInstanceExcept(weaponType, offered);
            if (instance is null)
                continue;
            offer.Add(instance);
            offered.Add(instance.Config);
        }
        return offer;
    }

    /// <summary>Takes <paramref name="instance"/>: owned at its level, stored, put on the type's weapons and booster; then the rate-us pop-up's one chance.</summary>
    public void AddBuff(BuffInstance instance)
    {
        var config = instance.Config;
        var saved = new BuffSavedData { _id = config.ID, _weaponType = config.weaponType, _buffType = config.buffType, _lvlIndex = instance.LvlIndex };
        if (!_handler.TrySetOwned(config, saved))
            return;
        _handler.UpdateStorage();
        _buffInteractionService.Value.AddBuff(instance);
        OnBuffApplied?.Invoke();
        _rateUsService.TryToShowRateUs();
    }

    /// <summary>Every owned ability of the weapon's type on that one new weapon and the type's booster.</summary>
    public void ApplyWeaponBuff(Weapon weapon)
    {
        foreach (var instance in GetExistBuffs(weapon.WeaponType))
        {
            _buffToWeaponResolver ??= _container.Instantiate<BuffToWeaponResolver>();
            _buffToWeaponResolver.Process(instance, weapon);
        }
        OnBuffApplied?.Invoke();
    }

    public List<BuffInstance> GetExistBuffs(WeaponType weaponType) => _handler.GetExistBuffs(weaponType);

    /// <summary>
    /// A new offer in place of <paramref name="previous"/>: for each shown ability another of its
    /// weapon type not shown yet; when fewer come, the shown ones of types the new offer lacks stay.
    /// </summary>
    public List<BuffInstance> GiveOutReroll(List<BuffInstance> previous)
    {
        _handler.Data.buffsWasRerolled = true;
        var except = previous.Select(b => b.Config).ToList();
        var offer = new List<BuffInstance>();
        foreach (var shown in previous)
        {
            var instance = _handler.TryGetRandomBuffInstanceExcept(shown.Config.weaponType, except);
            if (instance is null)
                continue;
            offer.Add(instance);
            except.Add(instance.Config);
        }
        if (offer.Count < previous.Count)
        {
            var types = offer.Select(b => b.Config.weaponType).ToHashSet();
            offer.AddRange(previous.Where(b => !types.Contains(b.Config.weaponType)));
        }
        return offer;
    }

    /// <summary>Clears every owned ability and every offer level: a level of the mode was won.</summary>
    public void DeleteSave()
    {
        _handler.ClearStorage();
        _handler.ResetDictionary();
        _handler.UpdateStorage();
    }

    private async Task InitializePanel()
    {
        var panel = await _panelService.GetPanel<ChooseBuffPanel>(_container, PanelName.ChooseBuffPanel);
        panel.Initialize(this, _weaponService.Value);
        panel.HideImmediately();
        _chooseBuffPanel = panel;
    }
}
