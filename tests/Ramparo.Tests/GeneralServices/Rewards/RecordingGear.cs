using Ramparo.Data.PlayerStuff;
using Ramparo.GeneralServices.Rewards;

namespace Ramparo.Tests.GeneralServices.Rewards;

/// <summary>
/// The gear seams the rewards use, told apart by rarity: fixed items keep their entry's rarity,
/// items of a counted entry get <see cref="CountedRarity"/> (as many as the entry's lower bound),
/// random items <see cref="RandomRarity"/>. Every item added is kept with its flag.
/// </summary>
internal sealed class RecordingGear : IPlayerStuffGiveOutService, IPlayerStuffDataHolder
{
    public const int CountedRarity = 6;
    public const int RandomRarity = 7;

    public List<(PlayerStuffData Item, bool Flag)> Added { get; } = [];

    /// <summary>Runs as each item is added, before it is kept.</summary>
    public Action? OnAdding { get; set; }

    public List<PlayerStuffData> GiveOutRewardStuff(List<StuffEditorData> stuffRewards) =>
        stuffRewards.Select(e => Item(e.stuffType, e.rarityIndex)).ToList();

    public List<PlayerStuffData> GiveOutRewardStuff(ItemRewardWithCount reward) =>
        reward.StuffRewards.SelectMany(e => Enumerable.Range(0, e.Count.x).Select(_ => Item(e.stuffType, CountedRarity))).ToList();

    public List<PlayerStuffData> GetRandomStuff(int count) =>
        Enumerable.Range(0, count).Select(_ => Item(PlayerStuffType.Weapon, RandomRarity)).ToList();

    public void AddStuff(PlayerStuffData item, bool markAnyStuffWasGet)
    {
        OnAdding?.Invoke();
        Added.Add((item, markAnyStuffWasGet));
    }

    private static PlayerStuffData Item(PlayerStuffType type, int rarity) => new() { stuffType = type, rarityIndex = rarity };
}
