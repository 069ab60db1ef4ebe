/*
 * Checks the combined list of sound names, in which an empty entry separates one enumeration's
 * names from the next, and that GetArgs gives an empty result for values without words.
 */
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Tests.GeneralServices.Audio;

/// <summary>The sound names the content tools offer.</summary>
public sealed class SoundNamesTests
{
    [Fact]
    public void Every_sound_name_is_listed_group_by_group_with_an_empty_name_between_groups()
    {
        var all = SoundTypeProvider.All;
        string[][] groups = [Enum.GetNames<MusicSoundType>(), Enum.GetNames<SoundType>(), Enum.GetNames<UISoundType>(), Enum.GetNames<WeaponSoundType>()];
        // Four groups have three gaps, so the list is three entries longer than the names
        // together.
        Assert.Equal(groups.Sum(g => g.Length) + 3, all.Count);
        // An empty entry joins as two bars in a row; folding these into one leaves the plain
        // names, so content and order can be compared.
        Assert.Equal(string.Join("|", groups.Select(g => string.Join("|", g))), string.Join("|", all).Replace("||", "|", StringComparison.Ordinal));
        Assert.Equal(3, all.Count(string.IsNullOrEmpty));
        Assert.Equal("", all[groups[0].Length]);
    }

    [Fact]
    public void Sounds_without_words_and_other_enumerations_give_no_words()
    {
        Assert.Empty(SoundType.CreaturesDeath.GetArgs());
        Assert.Empty(UISoundType.Tap.GetArgs());
        Assert.Empty(MixerType.Music.GetArgs());
    }
}
