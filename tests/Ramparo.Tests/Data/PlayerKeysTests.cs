/*
 * Pins the text of the public PlayerKeys constants, read by reflection, because a changed key
 * would leave a player's stored value unread. A new constant passes only if its value equals its
 * own name or it is listed in Renamed.
 */
using System.Reflection;
using Ramparo.Data;

namespace Ramparo.Tests.Data;

public sealed class PlayerKeysTests
{
    private static readonly Dictionary<string, string> Renamed = new()
    {
        ["LevelIndexKey"] = "ClassicLevelIndexKey",
        ["LevelShowNumKey"] = "ClassicLevelShowNumKey",
        ["GetCoinsRewardTimeout"] = "GetCoinsRewardTimer",
        ["SoftCurrencyRamparoKey"] = "GeneralCoinsKey",
        ["LootBoxDataSaveKey"] = "LootBoxDataKey",
    };

    [Fact]
    public void Every_key_is_its_constant_name_except_the_five_renamed_ones_and_no_two_keys_clash()
    {
        var constants = typeof(PlayerKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);

        foreach (var (name, key) in constants)
            Assert.Equal(Renamed.GetValueOrDefault(name, name), key);
        Assert.Equal(constants.Count, constants.Values.Distinct().Count());
        // Catches an entry left in Renamed after its constant is gone, which the loop above would
        // not notice.
        Assert.All(Renamed.Keys, name => Assert.Contains(name, constants.Keys));
    }
}
