/*
 * Checks the rules of buying loot boxes and chests at service level, with no interface on screen.
 * A purchase test builds a ShopRig, sets the three wallet balances, asks GetCanPurchaseLootBox or
 * buys directly, and compares the PurchaseResult with what is left in the wallets. The
 * affordability answer and the purchase have to agree, so several tests ask both for the same id.
 * Balances must be set before write counts or event handlers are taken, or the setup would be
 * counted as part of the purchase. The last test needs no rig: it reads the shipped price
 * catalogue and validates a damaged one.
 */
using Ramparo.Engine.Content;
using Ramparo.Feature.Shop;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Tests.Feature.Shop;

public sealed class ShopServiceTests
{
    [Fact]
    public void The_catalogues_are_the_configurations_own_lists()
    {
        var prices = ShopRig.Prices();
        var chests = ShopRig.Chests();
        using var rig = new ShopRig(prices: prices, chests: chests);

        // Assert.Same compares references, so a service that handed out a copy with equal entries
        // would fail here.
        Assert.Same(prices.ShopLootBoxList, rig.Shop.LootBoxItems);
        Assert.Same(chests.ChestItems, rig.Shop.ChestItems);
    }

    [Fact]
    public void A_purchase_takes_exactly_the_price_from_its_own_wallet_and_an_equal_balance_is_enough()
    {
        using var rig = new ShopRig();
        // The gem balance equals the price of GearOne, which tests the boundary: 50 - 50 = 0 still
        // succeeds. The other two wallets hold different amounts, so a charge to the wrong one
        // shows up in the tuple below.
        rig.Gems.Amount = 50;
        rig.Evo.Amount = 40;
        rig.Coins.Amount = 500;

        Assert.True(rig.Shop.GetCanPurchaseLootBox(ShopRig.GearOne));
        var (result, product) = rig.Shop.PurchaseLootBox(ShopRig.GearOne);

        Assert.Equal(new PurchaseResult(true, "Purchased item " + ShopRig.GearOne, PurchaseStatus.Success), result);
        Assert.Equal(ShopRig.GearOne, product!.Id);
        Assert.Equal((0, 40, 500), (rig.Gems.Amount, rig.Evo.Amount, rig.Coins.Amount));
        Assert.Contains("log: Purchase result: Success, Message: Purchased item " + ShopRig.GearOne, rig.Console.Lines);
        // With 0 gems left the same question now gets the opposite answer, so affordability
        // follows the current balance.
        Assert.False(rig.Shop.GetCanPurchaseLootBox(ShopRig.GearOne));

        // DetailsOne is paid from the evolution wallet: 40 - 30 = 10, while gems and coins keep
        // their values.
        rig.Shop.PurchaseLootBox(ShopRig.DetailsOne);
        Assert.Equal((0, 10, 500), (rig.Gems.Amount, rig.Evo.Amount, rig.Coins.Amount));
    }

    /// <summary>
    /// The first two rows are one gem short of the prices 50 and 270. The last two have plenty of
    /// gems, so only the id can fail: one is unknown, the other differs from a real id in letter
    /// case alone, which shows that the lookup is case-sensitive. A product that was found is
    /// returned even when its purchase fails; an id that was not found gives null.
    /// </summary>
    [Theory]
    [InlineData("com.quillmoor.lootbox.items.01", 49, "Not enough currency", true)]
    [InlineData("com.quillmoor.lootbox.items.02", 269, "Not enough currency", true)]
    [InlineData("com.quillmoor.lootbox.items.99", 1000, "Can't find product", false)]
    [InlineData("COM.QUILLMOOR.LOOTBOX.ITEMS.01", 1000, "Can't find product", false)]
    public void A_failed_purchase_leaves_every_wallet_and_the_store_as_they_were(string id, int gems, string message, bool hasProduct)
    {
        using var rig = new ShopRig();
        rig.Gems.Amount = gems;
        rig.Evo.Amount = 7;
        rig.Coins.Amount = 9;
        // Counted after the balances are set, so a later difference can only come from the
        // purchase attempt.
        var writes = ((WriteRecordingStore)rig.Store).Keys.Count;
        var updates = 0;
        rig.Gems.OnAmountUpdated += () => updates++;

        var (result, product) = rig.Shop.PurchaseLootBox(id);

        Assert.Equal(new PurchaseResult(false, message, PurchaseStatus.Failed), result);
        Assert.Equal(hasProduct, product is not null);
        Assert.False(rig.Shop.GetCanPurchaseLootBox(id));
        Assert.Equal((gems, 7, 9), (rig.Gems.Amount, rig.Evo.Amount, rig.Coins.Amount));
        // An unchanged key count means the failed purchase wrote nothing to the store, not even
        // the old balance again.
        Assert.Equal(writes, ((WriteRecordingStore)rig.Store).Keys.Count);
        Assert.Equal(0, updates);
        Assert.Contains($"log: Purchase result: Failed, Message: {message}", rig.Console.Lines);
    }

    /// <summary>
    /// Each wallet the test sets holds 10. Free ignores its price of 1000, coins at 10 meet the
    /// boundary and coins at 11 miss it by one. The remaining currencies are priced 0, which no
    /// balance could fall short of, so their refusal comes from the currency itself.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Free, 1000, true)]
    [InlineData(CurrencyType.Coins, 10, true)]
    [InlineData(CurrencyType.Coins, 11, false)]
    [InlineData(CurrencyType.BossKey, 0, false)]
    [InlineData(CurrencyType.Dust, 0, false)]
    [InlineData(CurrencyType.Gears, 0, false)]
    [InlineData(CurrencyType.None, 0, false)]
    public void Free_products_are_always_affordable_and_cost_nothing_and_other_currencies_are_never_sold(CurrencyType currency, int price, bool sold)
    {
        var prices = new LootBoxPriceConfig { ShopLootBoxList = [ShopRig.Product("p", currency, price, 1, 0)] };
        using var rig = new ShopRig(prices: prices);
        rig.Coins.Amount = 10;
        rig.Gems.Amount = 10;
        rig.Evo.Amount = 10;

        Assert.Equal(sold, rig.Shop.GetCanPurchaseLootBox("p"));
        var (result, _) = rig.Shop.PurchaseLootBox("p");

        Assert.Equal(sold, result.IsPurchased);
        // Only a coin sale lowers the balance: price 10 leaves 10 - 10 = 0, while a sold Free
        // product and a refused one both leave 10.
        var coinsLeft = sold && currency == CurrencyType.Coins ? 10 - price : 10;
        Assert.Equal((coinsLeft, 10, 10), (rig.Coins.Amount, rig.Gems.Amount, rig.Evo.Amount));
    }

    [Fact]
    public void A_product_without_rolls_is_never_affordable_nor_sold_even_for_free()
    {
        // Free at price 0 rules out the wallet as the cause. The fourth argument, 0 here and 1 in
        // the test above, is what makes the purchase fail.
        var prices = new LootBoxPriceConfig { ShopLootBoxList = [ShopRig.Product("empty", CurrencyType.Free, 0, 0, 0)] };
        using var rig = new ShopRig(prices: prices);

        Assert.False(rig.Shop.GetCanPurchaseLootBox("empty"));
        var (result, product) = rig.Shop.PurchaseLootBox("empty");

        Assert.Equal(new PurchaseResult(false, "Can't purchase less then one product", PurchaseStatus.Failed), result);
        Assert.Equal("empty", product!.Id);
    }

    [Fact]
    public void A_chest_takes_its_price_and_pays_its_coins_but_not_its_gear_entries_beyond_the_starting_set()
    {
        // The chest costs 20 gems: 25 - 20 = 5 remain and 100 coins arrive. The second attempt has
        // only 5 gems, so it is refused and pays no further coins.
        using var rig = new ShopRig();
        rig.Gems.Amount = 25;

        var result = rig.Shop.PurchaseChest("chest");

        Assert.True(result.IsPurchased);
        Assert.Equal((5, 100), (rig.Gems.Amount, rig.Coins.Amount));
        // The gear count is checked after the purchase, so a chest that handed out its gear
        // entries would push it above 4.
        Assert.Equal(4, rig.Holder.PlayerStuffList.Count);

        var again = rig.Shop.PurchaseChest("chest");
        Assert.Equal(new PurchaseResult(false, "Not enough currency", PurchaseStatus.Failed), again);
        Assert.Equal((5, 100), (rig.Gems.Amount, rig.Coins.Amount));
        Assert.Equal("Can't find product", rig.Shop.PurchaseChest("nothing").Message);
    }

    [Fact]
    public void The_shipped_catalogue_sells_gear_for_gems_and_details_for_evolution_and_a_broken_one_is_refused()
    {
        var shipped = ContentFolder.BesideExecutable().Read<LootBoxPriceConfig>();
        // A product whose rewards are all ItemRewardShop must be priced in hard currency, and one
        // with any other reward in evolution. All is true for an empty list, so a product without
        // rewards would be held to the gear rule.
        Assert.All(shipped.ShopLootBoxList, p => Assert.Equal(p.Rewards.All(r => r is ItemRewardShop) ? CurrencyType.HardCurrency : CurrencyType.Evolution, p.PriceData.CurrencyType));
        Assert.Equal(4, shipped.ShopLootBoxList.Count);

        // The damage is done in steps: the entry at index 3 is replaced by one that repeats the
        // GearOne id at price -1, and the first product gets a second reward of another kind.
        // Faults are compared as an ordered sequence, so the list itself comes first and the
        // entries follow by index.
        var broken = ShopRig.Prices();
        broken.ShopLootBoxList.RemoveAt(3);
        broken.ShopLootBoxList.Add(ShopRig.Product(ShopRig.GearOne, CurrencyType.Coins, -1, 0, 0));
        broken.ShopLootBoxList[0].Rewards.Add(new CurrencyReward());
        Assert.Equal(
            ["$.ShopLootBoxList", "$.ShopLootBoxList[0].Rewards[1]", "$.ShopLootBoxList[3].Id", "$.ShopLootBoxList[3].PriceData.Price"],
            broken.Faults().Select(f => f.Field));
    }
}
