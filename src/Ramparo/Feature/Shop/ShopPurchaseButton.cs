using System.Globalization;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.Feature.Shop;

/// <summary>
/// A portal product's buy button: its rolls and its price beside the currency icon, and a grey
/// cover while the price is not covered. The button stays clickable either way: an unaffordable
/// purchase just fails quietly.
/// </summary>
public sealed class ShopPurchaseButton : BaseButton
{
    public TextLabel priceText = null!;
    public TextLabel rollText = null!;
    public Image unavailableBack = null!;
    public Button buyButton = null!;

    public Button BuyButton => buyButton;

    public bool CanPurchase { get; private set; }

    public void Setup(LootBoxShopData data, bool canPurchase)
    {
        priceText.Text = data.PriceData.Price.ToString(CultureInfo.InvariantCulture);
        rollText.Text = "Roll x" + data.Rewards.Count.ToString(CultureInfo.InvariantCulture);
        UpdateView(canPurchase);
    }

    public void UpdateView(bool canPurchase)
    {
        unavailableBack.Enabled = !canPurchase;
        CanPurchase = canPurchase;
    }
}
