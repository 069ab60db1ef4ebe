using Ramparo.Data.PlayerStuff;
using Ramparo.GeneralServices.Rewards;

namespace Ramparo.Feature.LootBox;

/// <summary>The portals' rolls: gear by the current portal level's rarity weights, weapon details by their bands.</summary>
public interface ILootBoxService
{
    /// <summary>The odds the rolls use, which the chances window shows.</summary>
    LootBoxChancesConfig ChancesConfig { get; }

    /// <summary>The new gear items of <paramref name="rollsCount"/> gear rolls, in roll order, already in the inventory; the portal's bar counts them.</summary>
    List<PlayerStuffData> RollStuff(int rollsCount);

    /// <summary>The weapon details of <paramref name="rollsCount"/> rolls, in roll order, already in the wallet; the portal's bar is left alone.</summary>
    List<WeaponLevelingDetailsReward> RollWeaponDetails(int rollsCount);
}
