using Ramparo.Configs.PlayerStuff;
using Ramparo.Engine.Randomness;
using Ramparo.Feature.LootBox;
using Ramparo.GeneralServices.Rewards;

namespace Ramparo.Data.PlayerStuff;

/// <summary>
/// Makes new gear items: the starting set, fixed reward items, items whose rarity is rolled with
/// the current portal level's weights, the portal's guaranteed first item, and the portal's
/// weapon-details rolls. A new item takes its type's slot level. Only the starting set is added
/// to the inventory here; callers add the items they are given. It holds no state.
/// </summary>
public sealed class PlayerStuffGiveOutService(
    AllPlayerStuffConfigLists allStuffLists,
    LootBoxChancesConfig lootBoxChances,
    ILootBoxProgressService lootBoxProgress,
    PlayerStuffDataHolder playerStuffDataHolder,
    SlotService slotService,
    IRandomService random) : IPlayerStuffGiveOutService
{
    /// <summary>The rarity of the portal's guaranteed first item: great.</summary>
    public const int GreenRarityIndex = 1;

    private readonly AllPlayerStuffConfigLists _allStuffLists = allStuffLists;
    private readonly LootBoxChancesConfig _lootBoxChances = lootBoxChances;
    private readonly ILootBoxProgressService _lootBoxProgress = lootBoxProgress;
    private readonly PlayerStuffDataHolder _playerStuffDataHolder = playerStuffDataHolder;
    private readonly SlotService _slotService = slotService;
    private readonly IRandomService _random = random;

    /// <summary>A brand-new inventory gets one equipped common item per gear list, in list order, without marking an item as gained.</summary>
    public void CreateStartStuffIfEmpty()
    {
        if (_playerStuffDataHolder.PlayerStuffList.Count != 0)
            return;
        foreach (var list in _allStuffLists.lists)
            _playerStuffDataHolder.AddStuff(CreateStuff(list.stuffType, 0, true), false);
    }

    /// <summary>A new item of the type's design at <paramref name="rarityIndex"/> (which the list must have), at the slot's level; not yet in the inventory.</summary>
    public PlayerStuffData CreateStuff(PlayerStuffType type, int rarityIndex, bool isApplied) => new()
    {
        Config = _allStuffLists.GetList(type).configs[rarityIndex],
        isApplied = isApplied,
        stuffType = type,
        levelNum = _slotService.GetLevel(type),
        rarityIndex = rarityIndex,
        count = 0,
    };

    /// <summary>The weights of the portal's current level; the first level's when it has none of its own.</summary>
    public LevelChanceData GetActiveLevelChanceData()
    {
        var level = _lootBoxProgress.ActualData.Level;
        return _lootBoxChances.LevelChancesList.Find(entry => entry.Level == level) ?? _lootBoxChances.LevelChancesList[0];
    }

    /// <summary>
    /// A new unequipped item of <paramref name="type"/> whose rarity is drawn with the weights above
    /// 0, in list order: a float in [0, total], the first rarity whose running sum reaches it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The weights have no rarity that can come up (the content reader refuses such a file).</exception>
    public PlayerStuffData GetStuff(LevelChanceData levelChanceData, PlayerStuffType type)
    {
        float total = 0f;
        foreach (var chance in levelChanceData.Chances)
        {
            if (chance.DropChance > 0f)
                total += chance.DropChance;
        }
        if (!(total > 0f))
            throw new InvalidOperationException($"The gear weights of portal level {levelChanceData.Level} have no rarity that can come up.");

        float x = _random.Range(0f, total);
        float sum = 0f;
        ItemRarity rarity = ItemRarity.None;
        foreach (var chance in levelChanceData.Chances)
        {
            if (!(chance.DropChance > 0f))
                continue;
            rarity = chance.Rarity;
            sum += chance.DropChance;
            if (sum >= x)
                break;
        }
        return CreateStuff(type, (int)rarity, false);
    }

    /// <summary>One item of a uniformly drawn type, rolled with <paramref name="levelChanceData"/>.</summary>
    public PlayerStuffData GetRandomStuff(LevelChanceData levelChanceData) => GetStuff(levelChanceData, RandomType());

    /// <summary><paramref name="count"/> items under the current portal level, each drawing its type and then its rarity.</summary>
    public List<PlayerStuffData> GetRandomStuff(int count)
    {
        var levelChanceData = GetActiveLevelChanceData();
        var items = new List<PlayerStuffData>();
        for (int i = 0; i < count; i++)
            items.Add(GetStuff(levelChanceData, RandomType()));
        return items;
    }

    /// <summary>The portal's guaranteed first item: a great item of a uniformly drawn type.</summary>
    public PlayerStuffData GiveGreenStuff() => CreateStuff(RandomType(), GreenRarityIndex, false);

    public List<PlayerStuffData> GiveOutRewardStuff(List<StuffEditorData> stuffRewards) =>
        stuffRewards.ConvertAll(entry => CreateStuff(entry.stuffType, entry.rarityIndex, false));

    public List<PlayerStuffData> GiveOutRewardStuff(ItemRewardWithCount reward)
    {
        var levelChanceData = GetActiveLevelChanceData();
        var items = new List<PlayerStuffData>();
        foreach (var entry in reward.StuffRewards)
        {
            int n = _random.Range(entry.Count.x, entry.Count.y);
            for (int i = 0; i < n; i++)
                items.Add(GetStuff(levelChanceData, entry.stuffType));
        }
        return items;
    }

    /// <summary>
    /// One weapon-details roll: r in [0, 100] picks the first band when below its chance, else the
    /// second when below its chance, else the third; the amount is drawn in [Range.x, Range.y).
    /// </summary>
    public WeaponLevelingDetailsReward GetRandomDetails(LootBoxChancesConfig chancesConfig)
    {
        var bands = chancesConfig.WeaponDetailsChances;
        float r = _random.Range(0f, 100f);
        int index = r < bands[0].Chance ? 0 : r < bands[1].Chance ? 1 : 2;
        var band = bands[index];
        return new WeaponLevelingDetailsReward { weaponType = band.WeaponType, count = _random.Range(band.Range.x, band.Range.y) };
    }

    private PlayerStuffType RandomType() => (PlayerStuffType)_random.Range(0, 4);
}
