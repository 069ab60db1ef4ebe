using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Feature.Shop;

/// <summary>One weapon's row of the weapon-details odds: its details icon, its name and amount, and its chance.</summary>
public sealed class ChanceDetailsRow : Behaviour
{
    public Image icon = null!;
    public TextLabel nameText = null!;
    public TextLabel chanceText = null!;
}
