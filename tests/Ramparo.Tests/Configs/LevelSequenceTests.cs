/*
 * Pins how a level sequence picks an entry when the player's position runs past its end, and how a
 * version finds its sequence. The Sequence helper turns a string of letters into entries named
 * after their position, so an expected name tells exactly which entry was chosen.
 */
using Ramparo.Configs;
using Ramparo.Configs.Levels;

namespace Ramparo.Tests.Configs;

public sealed class LevelSequenceTests
{
    internal static LevelSequence Sequence(string types, int bossLevels = 3) =>
        new("BaseLevel",
            types.Select((t, i) => new LevelContainer { LevelType = t == 'U' ? LevelType.Unique : LevelType.Default, LevelConfig = $"Level_{i}" }).ToArray(),
            Enumerable.Range(0, bossLevels).Select(i => $"Boss_{i}").ToArray());

    /// <summary>
    /// Past the first pass the index wraps by the length, and a unique entry there gives way to the
    /// next default one. In DUDUD index 6 wraps to 1, which is unique, so entry 2 plays; in DUU
    /// index 4 wraps to 1 and the search itself wraps round to 0. A negative index gives entry 0.
    /// </summary>
    [Theory]
    [InlineData("DUDUD", 0, 0)]
    [InlineData("DUDUD", 1, 1)]
    [InlineData("DUDUD", 4, 4)]
    [InlineData("DUDUD", 5, 0)]
    [InlineData("DUDUD", 6, 2)]
    [InlineData("DUDUD", 8, 4)]
    [InlineData("DUDUD", 10, 0)]
    [InlineData("DUDUD", 1001, 2)]
    [InlineData("DUU", 4, 0)]
    [InlineData("UDU", 5, 1)]
    [InlineData("DUDUD", -1, 0)]
    public void A_position_plays_its_own_entry_on_the_first_pass_and_later_the_next_default_entry(string types, int index, int entry)
    {
        Assert.Equal($"Level_{entry}", Sequence(types).GetLevel(index).LevelConfig);
    }

    /// <summary>
    /// Negative indexes wrap too: -1 of 3 gives 2, where the plain C# remainder would give -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(7, 1)]
    [InlineData(-1, 2)]
    public void Boss_levels_wrap_around(int index, int boss)
    {
        Assert.Equal($"Boss_{boss}", Sequence("D", bossLevels: 3).GetBossLevel(index));
    }

    [Fact]
    public void A_version_without_a_sequence_plays_the_first_listed_one()
    {
        var first = Sequence("DD");
        var second = Sequence("DDD");
        var list = new LevelSequenceList
        {
            Data =
            [
                new LevelSequenceContainer { Version = VersionBalance.Version1, LevelSequence = first },
                new LevelSequenceContainer { Version = VersionBalance.Version2, LevelSequence = second },
            ],
        };

        Assert.Same(second, list.Current(VersionBalance.Version2));
        Assert.Same(first, list.Current(VersionBalance.Version3));
    }
}
