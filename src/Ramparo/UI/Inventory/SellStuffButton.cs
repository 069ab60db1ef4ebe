using Ramparo.UI.Buttons;

namespace Ramparo.UI.Inventory;

/// <summary>Sells every surplus item; off while there is nothing to sell.</summary>
public sealed class SellStuffButton : BaseButton
{
    public void UpdateView(bool hasStuffToSell) => SetActiveState(hasStuffToSell);
}
