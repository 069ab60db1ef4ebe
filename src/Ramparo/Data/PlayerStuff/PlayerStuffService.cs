using Ramparo.Configs.PlayerStuff;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Data.PlayerStuff;

/// <summary>
/// A mode's view of the shared gear inventory, for the gear screens, the hero and the debug panel:
/// it binds every stored item to its design when the mode starts (and gives a brand-new player
/// the starting set), equips, equips the best, sells the surplus and answers the screens' queries.
/// </summary>
public sealed class PlayerStuffService : IInitializable
{
    private readonly AllPlayerStuffConfigLists _allStuffLists;
    private readonly PlayerStuffDataHolder _holder;
    private readonly PlayerStuffGiveOutService _giveOutService;
    private readonly SellStuffService _sellStuffService;
    private readonly IAudioService _audioService;
    private readonly IKeyValueStore _store;

    public PlayerStuffService(
        AllPlayerStuffConfigLists allStuffLists,
        PlayerStuffDataHolder holder,
        PlayerStuffGiveOutService giveOutService,
        SellStuffService sellStuffService,
        IAudioService audioService,
        IKeyValueStore store)
    {
        _store = store;
        _allStuffLists = allStuffLists;
        _holder = holder;
        _giveOutService = giveOutService;
        _sellStuffService = sellStuffService;
        _audioService = audioService;
    }

    /// <summary>The gear window is asked to open.</summary>
    public event Action? OnShowWindowCalled;

    /// <summary>The equipped gear or its level changed: the hero wears it anew.</summary>
    public event Action? OnAppliedStuffUpdated;

    /// <summary>Items were added behind the screens' back (the debug panel): the gear window refreshes.</summary>
    public event Action? OnUIUpdateManuallyCalled;

    public void Initialize()
    {
        InitStuffWithConfigs();
        _giveOutService.CreateStartStuffIfEmpty();
    }

    /// <summary>Binds every stored item to its type's design at its rarity, clamped into the list; the stored rarity stays as it is.</summary>
    public void InitStuffWithConfigs()
    {
        foreach (var item in _holder.PlayerStuffList)
        {
            var configs = _allStuffLists.GetList(item.stuffType).configs;
            item.Config = configs[Math.Clamp(item.rarityIndex, 0, configs.Count - 1)];
        }
    }

    public List<PlayerStuffData> GetAppliedStuffList() => _holder.GetAllAppliedStuffList();

    public IReadOnlyList<PlayerStuffData> GetAllStuffInStock() => _holder.PlayerStuffList;

    public List<PlayerStuffData> GetStuffInStockByType(PlayerStuffType type) =>
        _holder.PlayerStuffList.Where(item => item.stuffType == type).ToList();

    /// <summary>Per type, the best item when it beats the equipped one.</summary>
    public List<PlayerStuffData> GetNotAppliedBestStuffList() => _holder.GetBestStuffListPerTypes(false);

    public bool HasNotAppliedBetterStuff() => GetNotAppliedBestStuffList().Count != 0;

    /// <summary>Some item is neither equipped nor the better best of its type.</summary>
    public bool HasStuffForSell() =>
        GetNotAppliedBestStuffList().Count + _holder.GetAllAppliedStuffList().Count < _holder.PlayerStuffList.Count;

    /// <summary>The highest rarity in the inventory, which the mode's start never leaves empty.</summary>
    public int GetMaxRarity() => _holder.PlayerStuffList.Max(item => item.rarityIndex);

    /// <summary>Equips the item with its type's sound; an item already equipped changes nothing.</summary>
    public void ApplySingleStuff(PlayerStuffData item)
    {
        if (item.isApplied)
            return;
        PlayEquipSound(item.stuffType);
        _holder.ApplySingleStuff(item);
        OnAppliedStuffUpdated?.Invoke();
    }

    /// <summary>Equips every type's better best item; returns them (none: nothing happens).</summary>
    public List<PlayerStuffData> ApplyAllBest() => ApplyBest(GetNotAppliedBestStuffList());

    /// <summary>Equips the type's better best item, if there is one; returns it.</summary>
    public List<PlayerStuffData> ApplyBestByType(PlayerStuffType type) =>
        ApplyBest(GetNotAppliedBestStuffList().FindAll(item => item.stuffType == type));

    /// <summary>Sells every item but the equipped ones and the better best of each type, credits the pay-out and returns it.</summary>
    /// <remarks>The items' removal and the pay-out are one change of the store.</remarks>
    public (Dictionary<PlayerStuffType, int> Designs, int Dust) SellTrash()
    {
        (Dictionary<PlayerStuffType, int> Designs, int Dust) result = default;
        _store.InTransaction(() =>
        {
            var removed = _holder.RemoveTrash();
            result = _sellStuffService.ExecuteCalculation(removed);
            _sellStuffService.ApplyResult(result);
        });
        return result;
    }

    /// <summary>Every item of the type takes the slot's new level; the hero wears it anew.</summary>
    public void SetStuffLevel(PlayerStuffType type, int newLvl)
    {
        _holder.SetLevel(type, newLvl);
        OnAppliedStuffUpdated?.Invoke();
    }

    /// <summary>One unequipped level-1 item of every design at every rarity, whatever the slots' levels.</summary>
    public void DebugGiveAllStuff()
    {
        foreach (var list in _allStuffLists.lists)
        {
            for (int i = 0; i < list.configs.Count; i++)
            {
                var item = new PlayerStuffData { Config = list.configs[i], rarityIndex = i, stuffType = list.stuffType, levelNum = 1, isApplied = false };
                _holder.AddStuff(item, true);
            }
        }
        OnUIUpdateManuallyCalled?.Invoke();
    }

    /// <summary>The data wipe: the inventory is emptied and gets the starting set again.</summary>
    public void ResetStuff()
    {
        _holder.Clear();
        _giveOutService.CreateStartStuffIfEmpty();
    }

    public void ShowWindowCalled() => OnShowWindowCalled?.Invoke();

    public void PlayEquipSound(PlayerStuffType type)
    {
        UISoundType sound = type switch
        {
            PlayerStuffType.TopClothes or PlayerStuffType.BodyClothes => UISoundType.EquipCloth,
            PlayerStuffType.Booster => UISoundType.EquipGrenade,
            PlayerStuffType.Weapon => UISoundType.EquipGun,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No equip sound for this gear type."),
        };
        _audioService.PlaySound(sound, 0f, false, MixerType.SFX);
    }

    private List<PlayerStuffData> ApplyBest(List<PlayerStuffData> list)
    {
        if (list.Count == 0)
            return list;
        foreach (var item in list)
            ApplySingleStuff(item);
        OnAppliedStuffUpdated?.Invoke();
        return list;
    }
}
