using System.Globalization;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Feature.LootBox;

/// <summary>One rarity's row of the chances window: its name and its share in percent.</summary>
public sealed class RarityInfoItem : Behaviour
{
    public ItemRarity Rarity;
    public TextLabel chanceText = null!;
    public TextLabel rarityText = null!;

    public void Setup(RarityChanceData chanceData, float dropChance)
    {
        // The toolkit draws colour tags only, so the percent sign keeps the number's size.
        chanceText.Text = string.Format(CultureInfo.InvariantCulture, "{0: 0.##}%", dropChance);
        rarityText.Text = chanceData.Rarity.ToString();
    }
}
