using System.Globalization;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Feature.Shop;

/// <summary>A chest of the chest catalogue: its title and price, and a buy button that asks for it by identifier.</summary>
public sealed class ChestItemView : Behaviour
{
    public Button purchaseButton = null!;
    public TextLabel titleText = null!;
    public TextLabel priceText = null!;

    private string _itemId = string.Empty;

    public event Action<string>? OnTryPurchase;

    public void Setup(ShopChestItemData data)
    {
        _itemId = data.Id;
        titleText.Text = data.Title;
        priceText.Text = data.Price.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Awake() => purchaseButton.OnClick.AddListener(TryPurchase);

    protected override void OnDestroy() => purchaseButton.OnClick.RemoveListener(TryPurchase);

    private void TryPurchase() => OnTryPurchase?.Invoke(_itemId);
}
