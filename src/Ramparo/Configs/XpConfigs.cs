using Ramparo.Engine.Content;

namespace Ramparo.Configs;

/// <summary>Experience balance: <see cref="fullXpPerLvl"/>[i] is the experience that fills level i; the last entry repeats for every level after it.</summary>
public sealed class XpConfigs : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/XpConfigs.json";

    /// <summary>Experience per enemy by enemy level; nothing reads it yet.</summary>
    public required float[] xpPerBotLvl;

    public required float[] fullXpPerLvl;

    public IEnumerable<ContentFault> Faults()
    {
        if (fullXpPerLvl.Length == 0)
            yield return new ContentFault("$.fullXpPerLvl", "no level has an amount of experience that fills it");
        for (var i = 0; i < fullXpPerLvl.Length; i++)
        {
            if (!(fullXpPerLvl[i] > 0f))
                yield return new ContentFault($"$.fullXpPerLvl[{i}]", "a level must take more than 0 experience to fill");
        }
    }
}
