using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Feature.Shop;

/// <summary>The shop's till over the coin, gem and evolution wallets: checks prices, takes them, pays chest currencies.</summary>
public sealed class ShopResourcesService(GeneralCoinsService coins, HardCurrencyService hardCurrency, EvoCurrencyService evoCurrency)
{
    private readonly GeneralCoinsService _coins = coins;
    private readonly HardCurrencyService _hardCurrency = hardCurrency;
    private readonly EvoCurrencyService _evoCurrency = evoCurrency;

    /// <summary>Coins, gems and evolution currency by their balance; free always; any other currency never.</summary>
    public bool ValidatePrice(CurrencyType currency, int price) => currency switch
    {
        CurrencyType.Coins => _coins.Amount >= price,
        CurrencyType.HardCurrency => _hardCurrency.Amount >= price,
        CurrencyType.Free => true,
        CurrencyType.Evolution => _evoCurrency.Amount >= price,
        _ => false,
    };

    public void ProcessLootBoxPurchase(LootBoxShopData item) => Spend(item.PriceData.CurrencyType, item.PriceData.Price);

    public void ProcessChestPurchase(ShopChestItemData item)
    {
        Spend(item.CurrencyType, item.Price);
        AddResources(item.Rewards);
    }

    /// <summary>Coins and gems, entry by entry; gear entries pay nothing here.</summary>
    public void AddResources(IEnumerable<ChestRewardData> rewards)
    {
        foreach (var reward in rewards)
        {
            switch (reward.RewardType)
            {
                case RewardType.Coins:
                    _coins.Add(reward.Amount);
                    break;
                case RewardType.HardCurrency:
                    _hardCurrency.Add(reward.Amount);
                    break;
            }
        }
    }

    /// <summary>Takes the price from its wallet; free and any other currency take nothing.</summary>
    private void Spend(CurrencyType currency, int price)
    {
        switch (currency)
        {
            case CurrencyType.Evolution:
                _evoCurrency.Spend(price);
                break;
            case CurrencyType.HardCurrency:
                _hardCurrency.Spend(price);
                break;
            case CurrencyType.Coins:
                _coins.Spend(price);
                break;
        }
    }
}
