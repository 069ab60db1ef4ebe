using Ramparo.GeneralServices.Rewards;

namespace Ramparo.Data.PlayerStuff;

/// <summary>
/// Stands in for the gear give-out until the gear configurations exist. A request for no items
/// gives none, so reward lists without gear pay as they should; a request for any item is a
/// programming error (a reward configuration that pays gear before the game has any).
/// </summary>
public sealed class NoGearGiveOut : IPlayerStuffGiveOutService
{
    public List<PlayerStuffData> GiveOutRewardStuff(List<StuffEditorData> stuffRewards) =>
        stuffRewards.Count == 0 ? [] : throw NoGear();

    public List<PlayerStuffData> GiveOutRewardStuff(ItemRewardWithCount reward) =>
        reward.StuffRewards.Count == 0 ? [] : throw NoGear();

    public List<PlayerStuffData> GetRandomStuff(int count) => count <= 0 ? [] : throw NoGear();

    private static InvalidOperationException NoGear() =>
        new("Gear items cannot be given out: the game has no gear configurations yet.");
}
