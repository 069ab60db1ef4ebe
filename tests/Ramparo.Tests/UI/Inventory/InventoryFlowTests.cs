/*
 * Plays the gear inventory page through pointer clicks in a booted game and checks the window, the
 * hero, the wallets and the stored record against each other. Boot seeds a key-value store before
 * the game starts, and Give adds items in a driver step before the page is opened. The starting
 * set fills four slots and stays out of the grid, so totals such as eight items in stock are four
 * given plus four equipped. Pop-ups fade, which is why clicks are followed by a wait on Shown or
 * by a run of frames before the next check.
 */
using Newtonsoft.Json.Linq;
using Ramparo.Core.Ramparo;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Feature.Toolbar;
using Ramparo.Feature.Toolbar.Pages;
using Ramparo.Gameplay.Characters;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI;
using Ramparo.UI.Inventory;
using Ramparo.UI.Panels;
using Ramparo.UI.Tutorial;

namespace Ramparo.Tests.UI.Inventory;

/// <summary>The gear inventory page in the booted game, driven by the pointer: compare and equip, equip best, a slot upgrade, the sale.</summary>
public sealed class InventoryFlowTests
{
    private const int Dust = 100;
    private const int WeaponDesigns = 10;

    /// <summary>
    /// The values are put in the store before the boot, so the game comes up with them as a
    /// returning player's save. The designs key is the common prefix followed by the name of the
    /// gear type, which gives weapons their own count.
    /// </summary>
    private static BootedGame Boot()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(PlayerKeys.LevelShowNumKey, 2);
        store.SetInt(PlayerKeys.InventoryDustCurrencyKey, Dust);
        store.SetInt(PlayerKeys.InventoryDesignsCurrencyKey + nameof(PlayerStuffType.Weapon), WeaponDesigns);
        return BootedGame.AtPreLevel(new BootOptions { Store = store });
    }

    private static RamparoPreLevelPanel Screen(BootedGame f) =>
        f.Main<IRamparoRuntimeService>().PreLevelPanel!.GetComponent<RamparoPreLevelPanel>()!;

    /// <summary>
    /// Alpha must be exactly 1, so a window that is still fading in does not count as shown. The
    /// reverse is weaker: a false result can also mean a fade that has only begun.
    /// </summary>
    private static bool Shown(BaseUIItem item)
    {
        var group = item.GetComponent<CanvasGroup>()!;
        return group.Alpha == 1f && group.BlocksRaycasts;
    }

    /// <summary>
    /// Returns the very object handed to the holder, so a test can later compare it by reference
    /// with a cell's data and watch its isApplied change.
    /// </summary>
    private static PlayerStuffData Give(BootedGame f, PlayerStuffType type, int rarity)
    {
        var item = f.Main<PlayerStuffGiveOutService>().CreateStuff(type, rarity, false);
        f.Main<PlayerStuffDataHolder>().AddStuff(item, true);
        return item;
    }

    /// <summary>The stored gear record: (type, rarity, level, equipped) of every item, in stored order.</summary>
    private static List<(int Type, int Rarity, int Level, bool Applied)> Stored(BootedGame f) =>
        JObject.Parse(f.Store.GetString(PlayerKeys.PlayerStuffKey, "{}"))["List"]!
            .Select(t => ((int)t["stuffType"]!, (int)t["rarityIndex"]!, (int)t["levelNum"]!, (bool)t["isApplied"]!))
            .ToList();

    /// <summary>
    /// The window keeps hidden cells in its list for reuse, so inactive ones are filtered out. The
    /// order is that of the list, which the sorting checks rely on.
    /// </summary>
    private static List<PlayerStuffItemUI> ShownCells(PlayerStuffWindow window) =>
        window.inventoryStuffUIs.Where(c => c.GameObject.ActiveSelf).ToList();

    [Fact]
    public void The_player_compares_and_equips_equips_the_best_raises_a_slot_and_sells_the_surplus_by_pointer()
    {
        using var f = Boot();
        var screen = Screen(f);
        PlayerStuffData weapon = null!, top = null!;
        f.Driver.Step("give gear", () =>
        {
            weapon = Give(f, PlayerStuffType.Weapon, 3);
            Give(f, PlayerStuffType.Weapon, 0);
            top = Give(f, PlayerStuffType.TopClothes, 2);
            Give(f, PlayerStuffType.Booster, 0);
        });
        var hero = f.Main<PlayerOnTowerService>().CurrentPlayerOnTower!;
        // Health and attack are noted before anything is equipped, to be compared after the weapon
        // and the top clothes go on.
        float health = hero.HealthComponent.CurrentFullHealth.Value;
        float attack = hero.playerWeapon.CurrentAttackPower;

        var tab = screen.pagesView.toolbarView!.buttons.Single(b => b.PageId == PageId.Inventory);
        Assert.False(tab.IsLocked);
        f.Click(tab.Button);
        var page = (InventoryPageDefinition)screen.pagesView.Page(PageId.Inventory)!;
        f.Driver.Until("the inventory page shows", () => page.CanvasGroup is { Alpha: 1f }, 60);
        var window = screen.GetComponentInChildren<PlayerStuffWindow>(includeInactive: true)!;
        Assert.True(Shown(window));

        // Sorted by rarity; the equipped starting set is not in the grid; the two better items framed.
        var cells = ShownCells(window);
        // The pairs are type and rarity. Weapon 3 and top clothes 2 lead; the two items of rarity
        // 0 tie, and the lower type number, the weapon, comes first.
        Assert.Equal([(0, 3), (2, 2), (0, 0), (1, 0)], cells.Select(c => ((int)c.Data.stuffType, c.Data.rarityIndex)));
        // Rarity 3 and 2 beat the starting set, while the two items of rarity 0 are no improvement
        // and get no frame.
        Assert.Equal([true, true, false, false], cells.Select(c => c.betterFrame.ActiveSelf));
        Assert.Same(weapon, window.FirstBestNotApplied!.Data);
        Assert.True(window.sellStuffButton.IsVisibleAndInteractable);

        f.Click(cells[0]);
        var compare = window.bigStuffPopUp;
        f.Driver.Until("the compare pop-up shows", () => Shown(compare), 60);
        Assert.True(compare.chosenStuffView.arrowUp.GameObject.ActiveSelf);
        Assert.False(compare.chosenStuffView.arrowDown.GameObject.ActiveSelf);
        // Formatted with the invariant culture, so the expected text does not change with the
        // regional settings of the machine.
        Assert.Equal(weapon.Effect.ToString(System.Globalization.CultureInfo.InvariantCulture), compare.chosenStuffView.effectNumText.Text);
        f.Click(compare.applyButton);
        f.Driver.Frames(20);
        Assert.False(Shown(compare));
        Assert.True(weapon.isApplied);
        // Reads the saved record and not the object in memory, so equipping must also have been
        // written to the store.
        Assert.Contains((0, 3, 1, true), Stored(f));
        Assert.True(hero.playerWeapon.CurrentAttackPower > attack);
        // The redraw hid the cell the weapon was in: it no longer counts as a better item.
        Assert.All(window.inventoryStuffUIs.Where(c => !c.GameObject.ActiveSelf), c => Assert.False(c.IsBetterThanApplied));
        Assert.Same(top, window.FirstBestNotApplied!.Data);

        // One better item is left at this point, the top clothes, so this click has to equip it
        // and then leave the button with nothing to offer.
        f.Click(window.applyBestButton);
        f.Driver.Frames(5);
        Assert.True(top.isApplied);
        Assert.True(hero.HealthComponent.CurrentFullHealth.Value > health);
        Assert.Null(window.FirstBestNotApplied);
        Assert.False(window.HasBetterStuffToEquip);
        Assert.False(window.applyBestButton.IsVisibleAndInteractable);
        Assert.Equal(PlayerAppliedStuffWindow.Short(hero.HealthComponent.CurrentFullHealth.Value), window.playerAppliedStuff.totalHealthText.Text);

        // The weapon slot: one level for the dust and designs together.
        var slots = f.Main<SlotService>();
        // Both prices are read before the upgrade, because afterwards the service would be asked
        // about the next level.
        int dustPrice = slots.DustNeedToUpgrade(PlayerStuffType.Weapon);
        int designPrice = slots.DesignsNeedToUpgrade(PlayerStuffType.Weapon);
        // Taken again now that the new weapon is on, so the later rise in attack can come from the
        // slot level alone.
        attack = hero.playerWeapon.CurrentAttackPower;
        // The holders are indexed by the numeric value of the gear type.
        var slot = window.playerAppliedStuff.holderList[(int)PlayerStuffType.Weapon];
        Assert.True(slot.upgradeArrow.ActiveSelf);
        f.Click(slot);
        var slotPopUp = window.playerAppliedStuff.slotPopUp;
        f.Driver.Until("the slot pop-up shows", () => Shown(slotPopUp), 60);
        Assert.Equal("Weapon slot", slotPopUp._slotNameText.Text);
        Assert.Equal("级.1", slotPopUp._lvlNumText.Text);
        f.Click(slotPopUp._levelUpButton);
        f.Driver.Frames(5);
        Assert.Equal("级.2", slotPopUp._lvlNumText.Text);
        Assert.Equal(Dust - dustPrice, f.Main<DustCurrencyService>().Amount);
        Assert.Equal(WeaponDesigns - designPrice, f.Main<StuffDesignsService>().GetAmount(PlayerStuffType.Weapon));
        Assert.Equal(2, slots.GetLevel(PlayerStuffType.Weapon));
        // Type 0 is the weapon. The level belongs to the slot, so the equipped weapon, the
        // replaced starting one and the spare of rarity 0 must all be stored at level 2.
        Assert.All(Stored(f).Where(s => s.Type == 0), s => Assert.Equal(2, s.Level));
        Assert.True(hero.playerWeapon.CurrentAttackPower > attack);
        // The slot on the page words the level differently from its pop-up, so the two labels are
        // checked separately.
        Assert.Equal("Lv 2", slot.lvlText.Text);
        f.Click(slotPopUp.CloseButtons[0]);
        f.Driver.Frames(20);
        Assert.False(Shown(slotPopUp));

        // The sale: the confirm pop-up first, then the result; only the equipped items stay.
        int dust = f.Main<DustCurrencyService>().Amount;
        f.Click(window.sellStuffButton);
        var confirm = window.confirmSellStuffPopUp;
        f.Driver.Until("the confirm pop-up shows", () => Shown(confirm), 60);
        // Eight items are stored: four given and four from the start. Two of the given ones
        // replaced two starting ones, so the unequipped are the spare weapon, the booster, and the
        // starting weapon and top clothes. Opening the confirm pop-up must not have sold any of
        // them yet.
        Assert.Equal(4, Stored(f).Count(s => !s.Applied));
        f.Click(confirm.confirmButton);
        f.Driver.Until("the sale result shows", () => Shown(window._sellResultWindow), 60);
        // What stays is one item per slot: the new weapon and top clothes and the starting booster
        // and body clothes.
        Assert.Equal(4, Stored(f).Count);
        Assert.All(Stored(f), s => Assert.True(s.Applied));
        Assert.True(f.Main<DustCurrencyService>().Amount > dust);
        // The result window names the gain from this sale and not the whole wallet, hence the
        // subtraction of the amount noted after the slot upgrade.
        Assert.Equal((f.Main<DustCurrencyService>().Amount - dust).ToString(System.Globalization.CultureInfo.InvariantCulture), window._sellResultWindow.dustText.Text);
        Assert.Empty(ShownCells(window));
        // The grid is empty, yet its four or more cells stay in the list, hidden for the next
        // redraw.
        Assert.True(window.inventoryStuffUIs.Count >= 4);
        Assert.False(window.sellStuffButton.IsVisibleAndInteractable);
        f.Click(window._sellResultWindow.claimButton);
        f.Driver.Frames(20);
        Assert.False(Shown(window._sellResultWindow));
    }

    [Fact]
    public void Cancelling_the_confirm_pop_up_sells_nothing_and_a_reopened_window_is_sorted_by_rarity_again()
    {
        using var f = Boot();
        var screen = Screen(f);
        f.Driver.Step("give gear", () =>
        {
            Give(f, PlayerStuffType.BodyClothes, 2);
            Give(f, PlayerStuffType.Weapon, 5);
            Give(f, PlayerStuffType.Weapon, 2);
            Give(f, PlayerStuffType.Booster, 5);
        });
        f.Click(screen.pagesView.toolbarView!.buttons.Single(b => b.PageId == PageId.Inventory).Button);
        var window = screen.GetComponentInChildren<PlayerStuffWindow>(includeInactive: true)!;
        f.Driver.Until("the inventory shows", () => Shown(window), 60);

        // The window opens sorted by rarity; this click switches it to sorting by type.
        f.Click(window.sortInventoryButton);
        // Grouped by type number, with the higher rarity first inside a type: both weapons come
        // before the booster although the booster has rarity 5.
        Assert.Equal([(0, 5), (0, 2), (1, 5), (3, 2)], ShownCells(window).Select(c => ((int)c.Data.stuffType, c.Data.rarityIndex)));
        Assert.True(window.sortInventoryButton.byStuff.ActiveSelf);

        f.Click(window.sellStuffButton);
        f.Driver.Until("the confirm pop-up shows", () => Shown(window.confirmSellStuffPopUp), 60);
        // The better items that stay: the legendary weapon and booster, and the rare trousers.
        Assert.Equal(3, window.confirmSellStuffPopUp._theBestStuffItemUIs.Count(c => c.GameObject.ActiveSelf));
        f.Click(window.confirmSellStuffPopUp.cancelButton);
        f.Driver.Frames(20);
        Assert.False(Shown(window.confirmSellStuffPopUp));
        // The stock counts equipped gear too: four items given and the four of the starting set.
        Assert.Equal(8, f.Main<PlayerStuffService>().GetAllStuffInStock().Count);

        // Going to another page and back reopens the window, which must drop the sorting by type
        // chosen earlier.
        f.Click(screen.pagesView.toolbarView!.buttons.Single(b => b.PageId == PageId.Battle).Button);
        f.Driver.Frames(20);
        f.Click(screen.pagesView.toolbarView!.buttons.Single(b => b.PageId == PageId.Inventory).Button);
        f.Driver.Frames(20);
        // Rarity leads again and ties fall back to the type number: weapon before booster at 5,
        // weapon before body clothes at 2.
        Assert.Equal([(0, 5), (1, 5), (0, 2), (3, 2)], ShownCells(window).Select(c => ((int)c.Data.stuffType, c.Data.rarityIndex)));
        Assert.True(window.sortInventoryButton.byRarity.ActiveSelf);
    }

    /// <summary>
    /// Both orders begin with equipping. The first then goes on to the slot and the sale, the
    /// second to the sale and the slot.
    /// </summary>
    [Theory]
    [InlineData(TutorialOrder.First)]
    [InlineData(TutorialOrder.Second)]
    public void A_tutorial_chain_highlights_each_control_in_turn_and_calls_back_after_the_last_tap(TutorialOrder order)
    {
        using var f = Boot();
        var screen = Screen(f);
        // The gear gives every step something to act on: better items to equip and a surplus to
        // sell. The dust and designs from Boot pay for the slot upgrade.
        f.Driver.Step("give gear", () =>
        {
            Give(f, PlayerStuffType.Weapon, 3);
            Give(f, PlayerStuffType.TopClothes, 2);
            Give(f, PlayerStuffType.Booster, 0);
        });
        f.Click(screen.pagesView.toolbarView!.buttons.Single(b => b.PageId == PageId.Inventory).Button);
        var window = screen.GetComponentInChildren<PlayerStuffWindow>(includeInactive: true)!;
        f.Driver.Until("the inventory shows", () => Shown(window), 60);
        var page = (InventoryPageDefinition)screen.pagesView.Page(PageId.Inventory)!;
        var overlay = f.Host.Scenes.FindObjectOfType<TutorialUIPanel>(includeInactive: true)!;
        // A counter and not a flag, so a callback made twice would be noticed.
        int called = 0;
        f.Driver.Step("start the chain", () => page.TryShowTutorial(order, () => called++));
        f.Driver.Frames(20);

        // The first order points at the best cell and goes through the compare pop-up; the second
        // points at the equip-best button, which needs no pop-up.
        if (order == TutorialOrder.First)
        {
            var cell = window.FirstBestNotApplied!;
            Assert.Equal(cell.GameObject, overlay.CurrentTutorialObject);
            f.Click(cell);
            f.Driver.Until("the compare pop-up shows", () => Shown(window.bigStuffPopUp), 60);
            f.Click(window.bigStuffPopUp.applyButton);
            f.Driver.Frames(20);
        }
        else
        {
            Assert.Equal(window.applyBestButton.GameObject, overlay.CurrentTutorialObject);
            f.Click(window.applyBestButton);
            f.Driver.Frames(20);
        }
        Assert.Equal(0, called);

        // Asks the window for its first upgradable slot at the moment of the call, since equipping
        // has changed the state by then, and expects the highlight on that same slot.
        void Slot()
        {
            var slot = window.playerAppliedStuff.GetFirstReadySlot()!;
            Assert.Equal(slot.GameObject, overlay.CurrentTutorialObject);
            f.Click(slot);
            f.Driver.Until("the slot pop-up shows", () => Shown(window.playerAppliedStuff.slotPopUp), 60);
            f.Click(window.playerAppliedStuff.slotPopUp._levelUpButton);
            f.Driver.Frames(20);
            // No close button is clicked here: inside a chain the pop-up goes away by itself after
            // the upgrade, while in the plain flow it stays open until closed.
            Assert.False(Shown(window.playerAppliedStuff.slotPopUp));
        }

        // The sale counts as done after the claim click on the result window, so the chain must
        // not move on or call back before that.
        void Sell()
        {
            Assert.Equal(window.sellStuffButton.GameObject, overlay.CurrentTutorialObject);
            f.Click(window.sellStuffButton);
            f.Driver.Until("the confirm pop-up shows", () => Shown(window.confirmSellStuffPopUp), 60);
            f.Click(window.confirmSellStuffPopUp.confirmButton);
            f.Driver.Until("the sale result shows", () => Shown(window._sellResultWindow), 60);
            f.Click(window._sellResultWindow.claimButton);
            f.Driver.Frames(20);
        }

        if (order == TutorialOrder.First)
        {
            Slot();
            Assert.Equal(0, called);
            Sell();
        }
        else
        {
            Sell();
            Assert.Equal(0, called);
            Slot();
        }
        Assert.Equal(1, called);
        Assert.True(overlay.CurrentTutorialObject == null);
    }
}
