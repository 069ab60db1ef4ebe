/*
 * Rolls rewards and grants them in the same call: gear goes to the player's stuff holder, details
 * to the details currency. The returned lists hold what was already granted, so a caller that adds
 * them again would double the reward. Only gear rolls read and advance the portal's progress;
 * details rolls use the chances config alone.
 */
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Injection;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Feature.LootBox;

/// <summary>
/// Turns portal rolls into gear and weapon details. A single gear roll before the guaranteed first
/// item was given gives that item (great, of a random type) instead of a drawn one; every gear roll
/// counts toward the portal's bar.
/// </summary>
public sealed class LootBoxService(
    LootBoxChancesConfig chancesConfig,
    PlayerStuffGiveOutService giveOutService,
    ILootBoxProgressService progressService) : ILootBoxService
{
    private readonly PlayerStuffGiveOutService _giveOutService = giveOutService;
    private readonly ILootBoxProgressService _progressService = progressService;

    [Inject]
    private readonly IPlayerStuffDataHolder _playerStuffDataHolder = null!;

    [Inject]
    private readonly WeaponDetailsCurrencyService _weaponDetailsCurrency = null!;

    public LootBoxChancesConfig ChancesConfig { get; } = chancesConfig;

    public List<PlayerStuffData> RollStuff(int rollsCount)
    {
        // Read once before the progress update at the end, so a whole batch is drawn from one
        // level's table.
        var level = GetCurrentLevel();
        var items = new List<PlayerStuffData>();
        // A batch of two or more skips this branch and leaves the flag alone, so the guaranteed
        // item still waits for a later single roll.
        if (rollsCount <= 1 && !_progressService.IsGivenFirstGreenItem)
        {
            var item = _giveOutService.GiveGreenStuff();
            _playerStuffDataHolder.AddStuff(item, true);
            items.Add(item);
            _progressService.IsGivenFirstGreenItem = true;
        }
        else
        {
            // A level without its own row uses the first one, so the list must not be empty.
            var table = ChancesConfig.LevelChancesList.Find(row => row.Level == level) ?? ChancesConfig.LevelChancesList[0];
            for (var i = 0; i < rollsCount; i++)
            {
                var item = _giveOutService.GetRandomStuff(table);
                _playerStuffDataHolder.AddStuff(item, true);
                items.Add(item);
            }
        }
        _progressService.UpdateProgress(rollsCount);
        return items;
    }

    public List<WeaponLevelingDetailsReward> RollWeaponDetails(int rollsCount)
    {
        var rewards = new List<WeaponLevelingDetailsReward>();
        for (var i = 0; i < rollsCount; i++)
            rewards.Add(_giveOutService.GetRandomDetails(ChancesConfig));
        // The count is read again for each reward, so repeats of one weapon add up: 10 held, then
        // 3 and 5, gives 13 and then 18.
        foreach (var reward in rewards)
            _weaponDetailsCurrency.SetDetailsCount(reward.weaponType, _weaponDetailsCurrency.GetDetailsCount(reward.weaponType) + reward.count);
        return rewards;
    }

    private int GetCurrentLevel() => _progressService.ActualData.Level;
}
