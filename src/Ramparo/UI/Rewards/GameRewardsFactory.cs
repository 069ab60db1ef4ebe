using System.Globalization;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Extensions;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.WeaponLeveling;

namespace Ramparo.UI.Rewards;

/// <summary>
/// Builds the rewards panel's cards from a bundle: one card per gear item, in rows of their own,
/// and one small card per kind of design, currency and weapon detail with the summed count, the
/// three sharing one run of rows. The row resolvers exist from the start, so a bundle can be built
/// before anything was cleared.
/// </summary>
public sealed class GameRewardsFactory : Behaviour
{
    public CurrencyRewardsConfig _currencyRewardsConfig = null!;
    public Transform _playerItemsRoot = null!;
    public ObjectTemplate _playerStuffTemplate = null!;
    public ObjectTemplate _itemDesignRewardView = null!;
    public WeaponDetailsRewardConfig _weaponDetailsRewardConfig = null!;
    public ObjectTemplate _weaponDetailsRewardView = null!;
    public ObjectTemplate _stuffItemsRoot = null!;

    /// <summary>The atlas the design icons are named in.</summary>
    public SpriteAtlas _sprites = null!;

    [Inject] private readonly StuffDesignsService _stuffDesignsService = null!;
    [Inject] private readonly IInstantiator _instantiator = null!;

    private StuffRewardRootsResolver _stuffRewardRootsResolver = null!;
    private CurrencyRewardRootsResolver _currencyRewardRootsResolver = null!;

    /// <summary>The rows the small cards were put in, in order.</summary>
    public IReadOnlyList<Engine.UI.RectTransform> SmallCardRows => _currencyRewardRootsResolver.Roots;

    /// <summary>New resolvers, then every row under the items root destroyed.</summary>
    public void Clear()
    {
        NewResolvers();
        _playerItemsRoot.Clear();
    }

    public List<StuffRewardView> CreatePlayerStuffItemUI(IEnumerable<PlayerStuffData> items)
    {
        var views = new List<StuffRewardView>();
        foreach (var item in items)
        {
            var view = _instantiator.Instantiate(_playerStuffTemplate, _stuffRewardRootsResolver.GetPlayerItemsRoot()).GetComponent<StuffRewardView>()!;
            view.Initialize(item);
            views.Add(view);
        }
        return views;
    }

    public List<ItemDesignRewardView> CreateItemDesignRewardViews(IEnumerable<ItemDesignReward> rewards) =>
        CreateGrouped<ItemDesignReward, PlayerStuffType, ItemDesignRewardView>(rewards, r => r.StuffType, r => r.Count, _itemDesignRewardView, DesignIcon);

    public List<CurrencyRewardView> CreateCurrencyRewardView(IEnumerable<CurrencyReward> rewards) =>
        CreateGrouped<CurrencyReward, CurrencyType, CurrencyRewardView>(rewards, r => r.CurrencyType, r => r.Count, _currencyRewardsConfig.RewardView, _currencyRewardsConfig.Resolve);

    public List<WeaponDetailsRewardView> CreateWeaponDetailsRewardViews(IEnumerable<WeaponLevelingDetailsReward> rewards) =>
        CreateGrouped<WeaponLevelingDetailsReward, WeaponType, WeaponDetailsRewardView>(rewards, r => r.weaponType, r => r.count, _weaponDetailsRewardView, DetailsIcon);

    /// <summary>Lays out the small cards' rows now.</summary>
    public void Rebuild() => _currencyRewardRootsResolver.Rebuild();

    protected override void Awake() => NewResolvers();

    private void NewResolvers()
    {
        _stuffRewardRootsResolver = new StuffRewardRootsResolver(_stuffItemsRoot, _playerItemsRoot, _instantiator);
        _currencyRewardRootsResolver = new CurrencyRewardRootsResolver(_stuffItemsRoot, _playerItemsRoot, _instantiator);
    }

    /// <summary>One card per key, in the order each key first appears, with the counts of that key summed.</summary>
    private List<TView> CreateGrouped<TReward, TKey, TView>(IEnumerable<TReward> rewards, Func<TReward, TKey> key, Func<TReward, int> count, ObjectTemplate template, Func<TKey, Sprite?> icon)
        where TKey : notnull
        where TView : SmallRewardView
    {
        var order = new List<TKey>();
        var sums = new Dictionary<TKey, long>();
        foreach (var reward in rewards)
        {
            var k = key(reward);
            if (!sums.TryGetValue(k, out long sum))
                order.Add(k);
            sums[k] = sum + count(reward);
        }
        var views = new List<TView>(order.Count);
        foreach (var k in order)
        {
            var view = _instantiator.Instantiate(template, _currencyRewardRootsResolver.GetStuffRoot()).GetComponent<TView>()!;
            view.Initialize(icon(k), sums[k].ToString(CultureInfo.InvariantCulture));
            views.Add(view);
        }
        return views;
    }

    private Sprite? DesignIcon(PlayerStuffType type) => _stuffDesignsService.GetConfig(type) is { } config ? _sprites[config.smallSprite] : null;

    private Sprite? DetailsIcon(WeaponType type) => type is WeaponType.None ? null : _weaponDetailsRewardConfig.Resolve(type);
}
