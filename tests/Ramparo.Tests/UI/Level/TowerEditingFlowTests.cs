/*
 * Plays the pre-level tower editing with the pointer in a booted game, then checks the tower, the
 * wallet, the stored blocks and the fight that follows. Tap and Drag turn an element or a block
 * into pointer steps, after clearing a tutorial highlight that would stand in the way. Pay wraps
 * an action, checks its exact price and records it in _spent, and BuyBlock is built on both. The
 * order of recorded payments matters, because the long test later adds up a part of the list.
 */
using System.Numerics;
using Newtonsoft.Json;
using Ramparo.Buffs;
using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Data;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Balance;
using Ramparo.GeneralServices.Cameras;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.UI.Panels;
using Ramparo.UI.Tutorial;

namespace Ramparo.Tests.UI.Level;

/// <summary>
/// The pre-level tower editing played by the pointer alone on the booted game: blocks bought,
/// armed, upgraded, evolved with an ability taken, dragged and sold, then the fight with that
/// tower.
/// </summary>
public sealed class TowerEditingFlowTests : IDisposable
{
    private readonly BootedGame _f = BootedGame.AtPreLevel().ShowCoinFlights();
    /// <summary>
    /// Prices in the order they were paid. In the long test entry 0 is the first block; entries 1
    /// to 8 are the saw, the block upgrade, five weapon stages and the evolution; the last two are
    /// the other blocks.
    /// </summary>
    private readonly List<int> _spent = [];

    private RamparoPreLevelPanel PreLevel => _f.Resolve<IRamparoRuntimeService>().PreLevelPanel!.GetComponent<RamparoPreLevelPanel>()!;

    /// <summary>
    /// Read afresh on each use. Index 0 is the bottom of the tower, and a bought block is added at
    /// the end, on top.
    /// </summary>
    private List<Block> Blocks => _f.Resolve<IRamparoRuntimeService>().Tower!.Blocks.List;

    private GeneralCoinsService Coins => _f.Resolve<GeneralCoinsService>();

    [Fact]
    public void A_tower_built_on_the_pre_level_screen_is_stored_and_fights_the_next_level()
    {
        const int granted = 100_000;
        _f.Seconds(1f);
        Coins.Add(granted);
        _f.Driver.Frames(2);
        Assert.Empty(Blocks);

        BuyBlock();
        var armed = Blocks[0];
        var panel = armed.CustomizationPanel!;
        var saw = panel.buyWeaponsButtonsList.Single(b => b.WeaponType == WeaponType.Saw);
        // The price is read as an argument before the tap runs, since the button may show another
        // one afterwards.
        Pay(saw.price, () => Tap(saw.GetComponent<RectTransform>()!, "buy the saw"));
        Assert.Equal(WeaponType.Saw, armed.BlockData.weaponData!.weaponType);
        Assert.False(panel.buyWeaponPanel.ActiveSelf);
        Assert.True(panel.upgradeWeaponButton.GameObject.ActiveSelf);

        Pay(panel.upgradeBlockButton.currentPrice, () => Tap(panel.upgradeBlockButton.GetComponent<RectTransform>()!, "upgrade the block"));
        Assert.Equal(1, armed.BlockData.blockLvl);

        var weapon = panel.upgradeWeaponButton;
        // Five stages fill up the level; after the fifth the same button offers the evolution
        // instead, at its own price.
        for (int stage = 1; stage <= 5; stage++)
        {
            Pay(weapon.currentPriceSoft, () => Tap(weapon.GetComponent<RectTransform>()!, "buy a weapon stage"));
            Assert.Equal(stage, armed.BlockData.weaponData!.stage);
        }
        Assert.True(weapon.EvolutionState);
        Pay(weapon.currentPriceEvo, () => Tap(weapon.GetComponent<RectTransform>()!, "evolve the saw"));
        // An evolution raises the level by one and starts the stages again from 0.
        Assert.Equal((1, 0), (armed.BlockData.weaponData!.level, armed.BlockData.weaponData.stage));

        var offer = _f.Resolve<BuffService>().ChooseBuffPanel!;
        // The offer opens some time after the evolution, so both its full alpha and the presence
        // of buttons are awaited before the first one is read.
        _f.Driver.Until("the ability offer", () => offer.GetComponent<CanvasGroup>()!.Alpha >= 1f && offer.Buttons.Count > 0, 200);
        // Kept before the tap, so it can still be compared once the offer has closed.
        var chosen = offer.Buttons[0].CurrentBuff;
        Tap(offer.Buttons[0].GetComponent<RectTransform>()!, "take the first ability");
        Assert.True(offer.IsBuffChosen);
        Assert.Contains(_f.Resolve<BuffService>().GetExistBuffs(WeaponType.Saw), b => b.Config == chosen.Config);
        _f.Driver.Until("the upgrade button is back", () => weapon.GetComponent<CanvasGroup>()!.Alpha >= 1f, 200);

        // The first ability taken asks for a rating once; the player closes the question.
        var rateUs = _f.Await("the rating question", _f.Panels.GetPanel<RateUsPopupPanel>(PanelName.RateUsPopUp));
        _f.Driver.Until("its close button", () => rateUs.m_closeButton!.IsVisibleAndInteractable, 400);
        Tap(rateUs.m_closeButton!.GetComponent<RectTransform>()!, "close the rating question");
        // The local variable still holds a reference; the comparison turns true because the
        // engine's equality treats a destroyed object as null.
        _f.Driver.Until("the question goes", () => rateUs == null, 100);

        BuyBlock();
        var middle = Blocks[1];
        BuyBlock();
        var top = Blocks[2];

        // The target lies 0.3 world units below the position of the lowest block, so the dragged
        // one is dropped beneath it.
        Drag(top, Screen(armed.Transform.Position - new Vector2(0f, 0.3f)), "drag the top block to the bottom");
        Assert.Equal([top, armed, middle], Blocks);
        Assert.True(top.CustomizationPanel!.GameObject.ActiveSelf);

        // The sale value and the balance are read before the drop, because the drop itself sells
        // the block.
        int sale = _f.Resolve<PriceBlocksService>().GetSale();
        int before = Coins.Amount;
        Drag(top, Bucket(), "sell the moved block");
        Assert.Equal(before + sale, Coins.Amount);
        Assert.Equal([armed, middle], Blocks);

        // Parses the saved text and not the live blocks, so the sale and the new order must have
        // reached the store.
        var stored = JsonConvert.DeserializeObject<SerializableBlocksList>(_f.Store.GetString(PlayerKeys.BlocksDataKey))!.list!;
        Assert.Equal(2, stored.Count);
        Assert.Equal((1, 0), (stored[0].blockLvl, stored[0].orderInTower));
        Assert.Equal((WeaponType.Saw, 1, 0), (stored[0].weaponData!.weaponType, stored[0].weaponData!.level, stored[0].weaponData!.stage));
        // Everything paid for the armed block but its own price is its cost.
        Assert.Equal(_spent.Skip(1).Take(8).Sum(), stored[0].cost);
        // The second block was bought and left alone, so its cost is 0: a block's own price is not
        // part of it.
        Assert.Equal((0, 1, 0, (WeaponData?)null), (stored[1].blockLvl, stored[1].orderInTower, stored[1].cost, stored[1].weaponData));
        // Starting from 100,000, all eleven payments go out and the one sale comes in.
        Assert.Equal(granted - _spent.Sum() + sale, Coins.Amount);

        Tap(PreLevel.StartButton.GetComponent<RectTransform>()!, "press start");
        var machine = _f.Resolve<Ramparo.Core.Ramparo.RamparoStateMachine>();
        _f.Driver.Until("the fight", () => machine.ActiveState is RamparoGameLoopState, 300);
        Assert.False(PreLevel.BlocksDragUI.IsActive);
        var tower = _f.Resolve<IRamparoRuntimeService>().Tower!;
        Assert.Equal(2, tower.Blocks.List.Count);
        // The unarmed block enters the fight without a weapon, while the saw below it keeps its
        // evolved level.
        Assert.Null(tower.Blocks.List[1].CurrentWeapon);
        var fighting = tower.Blocks.List[0].CurrentWeapon!;
        Assert.Equal(WeaponType.Saw, fighting.WeaponType);
        Assert.Equal(1, fighting.WeaponData.level);

        _f.Driver.Frames(10);
        Assert.True(((SawWeapon)fighting).IsCutting, "The saw does not cut in the fight.");
    }

    [Fact]
    public void A_buy_the_coins_do_not_cover_changes_nothing_and_a_held_evolution_buys_no_stage_of_the_next_level()
    {
        _f.Seconds(1f);
        // Grants the price of one block, so after buying it the wallet cannot cover the saw.
        Coins.Add(_f.Resolve<PriceBlocksService>().GetPrice());
        _f.Driver.Frames(2);
        BuyBlock();
        var block = Blocks[0];
        var panel = block.CustomizationPanel!;
        var saw = panel.buyWeaponsButtonsList.Single(b => b.WeaponType == WeaponType.Saw);
        // A plain Tap and not Pay, since Pay would demand that the wallet goes down.
        Tap(saw.GetComponent<RectTransform>()!, "buy a saw without the coins");
        Assert.Null(block.BlockData.weaponData);
        Assert.True(panel.buyWeaponPanel.ActiveSelf);
        Assert.False(panel.upgradeWeaponButton.GameObject.ActiveSelf);

        Coins.Add(100_000);
        Tap(saw.GetComponent<RectTransform>()!, "buy the saw");
        var weapon = panel.upgradeWeaponButton;
        var button = weapon.GetComponent<RectTransform>()!;
        _f.Pointer.PointerPosition = UiFixture.ScreenCentre(button);
        _f.Driver.Step("hold the upgrade", () => _f.Pointer.Press());
        // Holding the button keeps buying stages. Two seconds are enough for all five, and the
        // hold must stop there without evolving.
        _f.Seconds(2f);
        Assert.Equal((0, 5), (block.BlockData.weaponData!.level, block.BlockData.weaponData.stage));
        _f.Driver.Step("let go", () => _f.Pointer.Release());

        // A fresh press is needed to evolve. Held on for two seconds, it must give level 1 at
        // stage 0 and not run on into the stages of the new level.
        _f.Driver.Step("hold the evolution", () => _f.Pointer.Press());
        _f.Seconds(2f);
        _f.Driver.Step("let go", () => _f.Pointer.Release());
        Assert.Equal((1, 0), (block.BlockData.weaponData!.level, block.BlockData.weaponData.stage));
    }

    [Fact]
    public void Starting_the_level_while_an_evolution_waits_for_its_offer_ends_the_offer_with_the_panel()
    {
        _f.Seconds(1f);
        Coins.Add(100_000);
        BuyBlock();
        var block = Blocks[0];
        var panel = block.CustomizationPanel!;
        Tap(panel.buyWeaponsButtonsList[0].GetComponent<RectTransform>()!, "buy the saw");
        var weapon = panel.upgradeWeaponButton;
        for (int i = 0; i < 5; i++)
            Tap(weapon.GetComponent<RectTransform>()!, "buy a stage");
        Assert.True(weapon.EvolutionState);

        // Pressed by hand because Tap would add two more frames, and the start button has to be
        // reached before the offer opens.
        _f.Pointer.PointerPosition = UiFixture.ScreenCentre(weapon.GetComponent<RectTransform>()!);
        _f.Driver.Step("evolve", () => _f.Pointer.Press());
        _f.Driver.Step("let go", () => _f.Pointer.Release());
        Tap(PreLevel.StartButton.GetComponent<RectTransform>()!, "press start before the offer opens");
        // Gives an offer that was still pending the time to open, so the alpha of 0 below means
        // that it was dropped.
        _f.Seconds(1f);

        Assert.True(weapon == null, "The level start leaves the upgrade button standing.");
        Assert.Equal(0f, _f.Resolve<BuffService>().ChooseBuffPanel!.GetComponent<CanvasGroup>()!.Alpha);
        // The evolution was paid for and stays, although no ability was chosen.
        Assert.Equal(1, block.BlockData.weaponData!.level);
    }

    [Fact]
    public void A_block_resting_under_a_still_finger_is_not_grabbed_and_a_release_anywhere_saves_the_order()
    {
        _f.Seconds(1f);
        Coins.Add(100_000);
        BuyBlock();
        BuyBlock();
        var (bottom, top) = (Blocks[0], Blocks[1]);
        // The pointer comes to rest on the block before the press. A grab needs movement, so this
        // press must pick nothing up.
        _f.Pointer.PointerPosition = Screen(bottom.Bounds.Center);
        _f.Driver.Frames(2);
        _f.Driver.Step("press without moving", () => _f.Pointer.Press());
        _f.Driver.Frames(3);
        Assert.False(PreLevel.BlocksDragUI.blockPicked);
        _f.Driver.Step("let go", () => _f.Pointer.Release());

        // A shift of 0.1 units is too small to change the order, but it still goes through a full
        // grab and release, after which scale, sell area and panel must be back to normal.
        Drag(bottom, Screen(bottom.Bounds.Center + new Vector2(0.1f, 0f)), "grab and put back");
        Assert.Equal([bottom, top], Blocks);
        Assert.Equal(Vector2.One, bottom.Transform.LocalScale);
        Assert.False(PreLevel.BlocksDragUI.sellArea.activeArea.ActiveSelf);
        Assert.True(bottom.CustomizationPanel!.GameObject.ActiveSelf);
        // Putting a block back in its own place does not count as a drag for the tutorial.
        Assert.False(_f.Resolve<TutorialService>().IsBlockWasDragged);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The count is taken before the purchase, and exactly one block more is expected. The closing
    /// frames let the tower settle before the new block is used.
    /// </summary>
    private void BuyBlock()
    {
        var button = PreLevel.addBlockButton;
        int count = Blocks.Count;
        Pay(button.currentPrice, () => Tap(button.GetComponent<RectTransform>()!, "add a block"));
        Assert.Equal(count + 1, Blocks.Count);
        _f.Driver.Frames(2);
    }

    /// <summary>Runs <paramref name="action"/> and checks that the wallet went down by exactly <paramref name="price"/>.</summary>
    private void Pay(int price, Action action)
    {
        // A price of 0 would let the wallet check pass even if nothing had been bought.
        Assert.True(price > 0);
        int before = Coins.Amount;
        action();
        Assert.Equal(before - price, Coins.Amount);
        _spent.Add(price);
    }

    /// <summary>
    /// Press and release go in separate driver steps, so the interface sees two distinct events,
    /// and two more frames let it react before the caller checks the result.
    /// </summary>
    private void Tap(RectTransform element, string what)
    {
        DropOtherHighlight(element.GameObject, what);
        _f.Pointer.PointerPosition = UiFixture.ScreenCentre(element);
        _f.Driver.Step(what + ": press", () => _f.Pointer.Press());
        _f.Driver.Step(what + ": release", () => _f.Pointer.Release());
        _f.Driver.Frames(2);
    }

    /// <summary>
    /// A new player's hints lift one control at a time over a veil (the add-block button, then the
    /// energy-speed button, then the saw, the evolution); a player who wants another control drops
    /// the highlight with the veil's close button.
    /// </summary>
    private void DropOtherHighlight(Ramparo.Engine.Scenes.GameObject? target, string what)
    {
        var overlay = _f.Host.Scenes.FindObjectOfType<TutorialUIPanel>(includeInactive: true);
        // Nothing needs closing when no overlay exists, when nothing is highlighted, or when the
        // highlight is on the very control about to be tapped.
        if (overlay == null || overlay.CurrentTutorialObject == null || overlay.CurrentTutorialObject == target)
            return;
        _f.Driver.Until(what + ": the veil's close button", () => overlay.closeButton.IsVisibleAndInteractable, 200);
        _f.Pointer.PointerPosition = UiFixture.ScreenCentre(overlay.closeButton.GetComponent<RectTransform>()!);
        _f.Driver.Step(what + ": drop the highlight", () => _f.Pointer.Press());
        _f.Driver.Step(what + ": release", () => _f.Pointer.Release());
        // The next press would land on the veil while it still catches raycasts, so the method
        // waits until it no longer does.
        _f.Driver.Until(what + ": the veil goes", () => !overlay.GetComponent<CanvasGroup>()!.BlocksRaycasts, 200);
    }

    /// <summary>A finger moves onto the block, presses while still moving, travels to <paramref name="to"/> in steps and lets go.</summary>
    private void Drag(Block block, Vector2 to, string what)
    {
        // A null target matches no highlighted control, so whichever one is up gets dropped before
        // the drag.
        DropOtherHighlight(null, what);
        var from = Screen(block.Bounds.Center);
        _f.Pointer.PointerPosition = from - new Vector2(0f, 4f);
        _f.Driver.Frames(1);
        // The pointer rested 4 pixels below for a frame. Moving and pressing in the same step
        // makes the press arrive while the finger is moving, which the grab requires.
        _f.Driver.Step(what + ": press", () =>
        {
            _f.Pointer.PointerPosition = from;
            _f.Pointer.Press();
        });
        Assert.True(PreLevel.BlocksDragUI.blockPicked, $"{what}: the block was not grabbed.");
        // Ten even steps; the last has i / 10 = 1 and lands exactly on the target before the
        // release.
        for (int i = 1; i <= 10; i++)
        {
            var point = Vector2.Lerp(from, to, i / 10f);
            _f.Driver.Step(what + ": move", () => _f.Pointer.PointerPosition = point);
        }
        _f.Driver.Step(what + ": release", () => _f.Pointer.Release());
        _f.Driver.Frames(2);
    }

    private Vector2 Screen(Vector2 world) => _f.Resolve<ICameraService>().WorldToScreenPoint(world);

    private Vector2 Bucket() => PreLevel.BlocksDragUI.sellArea.areaCenter.Position;
}
