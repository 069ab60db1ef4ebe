/*
 * Boots the game over a seeded in-memory store and plays the main mode as a player would, checking
 * the state machine, the panels on screen and what the store ends up holding. Each test builds its
 * store with Stored, boots to the pre-level screen and enters the fight through PressStart. From
 * there the driver steps frames until a named condition holds or its frame limit runs out, so the
 * limits are upper bounds and not expected durations. The store outlives the booted game, which
 * lets a test seed values before the boot, read saved keys during play, or boot a second game on
 * what the first one left.
 */
using System.Numerics;
using Newtonsoft.Json;
using Ramparo.Buffs;
using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Data.Progress;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Services;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Ads;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.Core;

/// <summary>
/// The main mode played as a whole in the booted game, by a returning player and with the
/// pointer: the start button, the fight screen of the fight, the boosters bar, the hero's aim,
/// a won level leading to the next one and a lost one played again.
/// </summary>
public sealed class MainModeFlowTests
{
    /// <summary>The first level's three stages at a top machine-gun tower's pace, with room to spare.</summary>
    private const int WinFrames = 60 * 120;

    /// <summary>
    /// A null weapon gives a block with no weapon data, which stands in the tower unarmed. An armed
    /// block is at level 2 and at the last stage, as stages count from zero. The cost of 40 matters
    /// to the won-level test, which expects three such blocks to add 3 * 40 to the converted coins.
    /// </summary>
    private static BlockData Block(int order, WeaponType? weapon) => new()
    {
        orderInTower = order,
        cost = 40,
        weaponData = weapon is { } type ? new WeaponData { weaponType = type, level = 2, stage = BlocksProgress.MaxStagesCount - 1 } : null,
    };

    /// <summary>
    /// The position in the argument list becomes the block's order in the tower, so the first
    /// weapon given is order 0. The list is saved as the JSON the game itself reads at boot, and
    /// the store is returned open so that a test can add further keys before booting.
    /// </summary>
    private static MemoryKeyValueStore Stored(params WeaponType?[] weapons)
    {
        var store = new MemoryKeyValueStore();
        store.SetString(PlayerKeys.BlocksDataKey, JsonConvert.SerializeObject(new SerializableBlocksList
        {
            list = weapons.Select((w, i) => Block(i, w)).ToList(),
        }));
        return store;
    }

    private static RamparoStateMachine Machine(BootedGame f) => f.Resolve<RamparoStateMachine>();

    /// <summary>
    /// The runtime holder is looked up on every call, so the result is the panel it holds at that
    /// moment, also after a level change.
    /// </summary>
    private static RamparoPreLevelPanel PreLevel(BootedGame f) =>
        f.Resolve<IRamparoRuntimeService>().PreLevelPanel!.GetComponent<RamparoPreLevelPanel>()!;

    private static RectTransform Rect(Ramparo.Engine.Scenes.Component c) => c.GetComponent<RectTransform>()!;

    /// <summary>
    /// Brings the game from the pre-level screen into the fight. The game must already stand at the
    /// pre-level screen, and the game loop state is expected as soon as the tap returns, with no
    /// further frames stepped.
    /// </summary>
    private static void PressStart(BootedGame f)
    {
        var start = PreLevel(f).StartButton;
        // The screen may still be opening, and a tap on a button that is not yet interactable
        // would not start the level, so up to 300 frames are allowed for it.
        f.Driver.Until("the start button shows", () => start.IsVisibleAndInteractable, 300);
        f.Tap(Rect(start));
        Assert.IsType<RamparoGameLoopState>(Machine(f).ActiveState);
    }

    [Fact]
    public void A_returning_players_fight_shows_the_HUD_with_the_towers_boosters_and_the_level_bar()
    {
        // The third block is unarmed and adds no booster: two weapon types lead to the grenade,
        // the machine-gun boost and the saw boost, three buttons in all.
        using var f = BootedGame.AtPreLevel(new BootOptions { Store = Stored(WeaponType.MachineGun, WeaponType.Saw, null) });
        var panel = f.GamePanel;
        // A second passes before the check so that the zero is a settled value and not the first
        // frame of a fade.
        f.Seconds(1f);
        Assert.Equal(0f, panel.GetComponent<CanvasGroup>()!.Alpha);

        PressStart(f);
        f.Seconds(1f);

        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1f, panel._topGroup.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(panel.BoostersPanel.IsActive);
        // Both sides are sorted, so the test fixes which boosters are on the bar but not their
        // order there.
        Assert.Equal(
            new[] { BoosterType.Grenade, BoosterType.MachineGunBoost, BoosterType.SawBoost }.Order(),
            panel.BoostersPanel.Buttons.Select(b => b.BoosterType).Order());
        // The bar must have one stage mark for each stage the progress service counts, so a level
        // with a different number of stages needs no change here.
        Assert.Equal(f.Resolve<LevelProgressService>().AllStages, ((Ramparo.UI.LevelProgress.LevelProgressBaseUI)panel.LevelProgressBaseUI).stages.Count);
        Assert.Equal(NexaroRewarded.GET_ENERGY, panel.GetResourceRewardButton.AdsPlacement);
    }

    [Fact]
    public void A_press_on_a_booster_button_in_the_fight_spends_its_energy()
    {
        // One machine gun is enough to put its boost on the bar, which is the button pressed
        // below.
        using var f = BootedGame.AtPreLevel(new BootOptions { Store = Stored(WeaponType.MachineGun) });
        PressStart(f);
        var energy = f.Resolve<ResourceSpawnService>();
        var boosters = f.Resolve<BoosterService>();
        f.Driver.Step("energy enough for a booster", () => energy.AddResource(50));
        f.Seconds(0.5f);
        // Read after the half second and just before the tap, so that energy gained while waiting
        // does not enter the difference.
        int before = energy.ResourceCount.Value;
        var button = f.GamePanel.BoostersPanel.Buttons.Single(b => b.BoosterType == BoosterType.MachineGunBoost);

        f.Tap(Rect(button));

        // The price comes from the booster service and not from a literal, so a change of balance
        // leaves the test valid.
        Assert.Equal(before - boosters.GetPriceStatValue(BoosterType.MachineGunBoost), energy.ResourceCount.Value);
        Assert.True(button.isActivated);
    }

    [Fact]
    public void The_heros_gun_turns_to_a_pointer_held_in_the_fight_and_aims_by_itself_again_on_release()
    {
        // The brackets make an array with one null weapon, that is one unarmed block. A bare null
        // would be taken as the array itself and Stored would throw on it.
        using var f = BootedGame.AtPreLevel(new BootOptions { Store = Stored([null]) });
        PressStart(f);
        f.Seconds(0.5f);
        var gun = f.Resolve<IRamparoRuntimeService>().Player!.playerWeapon;
        var held = new Vector2(480f, 260f);
        f.Pointer.PointerPosition = held;

        f.Driver.Step("press in the fight", () => f.Pointer.Press());
        // A few frames let the press reach the input area and the gun turn before its angle is
        // read.
        f.Driver.Frames(3);

        var aim = f.GamePanel.PlayerAttackInputArea.MousePosition;
        // Repeats the limit the gun is expected to keep: an aim point less than one unit to the
        // right of the gun counts as exactly one unit to the right. With the gun at X = 2 and the
        // pointer at X = 1.5, the expected aim is at X = 3 with its own Y.
        aim = new Vector2(MathF.Max(aim.X, gun.Transform.Position.X + 1f), aim.Y);
        var offset = aim - gun.weaponTransform.Position;
        // The angle runs from the weapon's pivot to the limited point, in degrees: an offset of
        // (1, 1) gives 45. Half a degree of difference is accepted.
        Assert.Equal(MathF.Atan2(offset.Y, offset.X) * 180f / MathF.PI, gun.weaponTransform.Rotation, 0.5f);
        Assert.True(gun.areaView.ActiveSelf);

        f.Driver.Step("release", () => f.Pointer.Release());
        f.Driver.Frames(2);
        // The area view is lit while the player aims by hand, so its going dark is the sign that
        // manual aim has ended.
        Assert.False(gun.areaView.ActiveSelf);
    }

    [Fact]
    public void A_won_level_pays_shows_its_rewards_the_dust_and_the_roadmap_step_and_opens_the_next_levels_pre_level_screen()
    {
        var store = Stored(WeaponType.MachineGun, WeaponType.MachineGun, WeaponType.MachineGun);
        // Seeded before the boot so that the run starts with coins. Together with the three
        // blocks' cost they give the floor for the converted total checked at the end, 300 + 120 =
        // 420, and the wallet must be back at zero by then.
        store.SetInt(PlayerKeys.SoftCurrencyRamparoKey, 300);
        using var f = BootedGame.AtPreLevel(new BootOptions { Store = store });
        var runtime = f.Resolve<IRamparoMainRuntimeService>();
        var sequence = f.Resolve<LevelSequenceService>().Current();
        var dust = f.Resolve<DustCurrencyService>();
        var gems = f.Resolve<HardCurrencyService>();
        var designs = f.Resolve<StuffDesignsService>();
        var gear = f.Resolve<PlayerStuffService>();
        var buffs = f.Resolve<BuffService>();
        f.Driver.Step("an ability owned in the run", () =>
        {
            // Takes the config from an instance the service itself offers for the tower's weapon,
            // so the saved record carries a valid id, weapon type and buff type.
            var config = buffs.GiveOutRewardBuffsInstances(WeaponType.MachineGun)[0].Config;
            buffs.Handler.TrySetOwned(config, new BuffSavedData { _id = config.ID, _weaponType = config.weaponType, _buffType = config.buffType, _lvlIndex = 0 });
            buffs.Handler.UpdateStorage();
        });
        // Proves the ability really reached the store. Without this, the later check that the list
        // is empty would pass even if the win had cleared nothing.
        Assert.NotEmpty(JsonConvert.DeserializeObject<SerializableBuffServiceData>(store.GetString(PlayerKeys.ClassicModeBuffsDataKey))!.currentLevelBuffs);
        // The starting amounts are read from the booted game, as the checks below are on
        // differences and do not assume that a player starts with nothing.
        int dustBefore = dust.Amount, gemsBefore = gems.Amount, boosterDesigns = designs.GetAmount(PlayerStuffType.Booster);
        int weaponsBefore = gear.GetStuffInStockByType(PlayerStuffType.Weapon).Count;
        Assert.Equal(sequence.GetLevel(0).LevelConfig, runtime.LevelConfig!.Name);

        PressStart(f);
        f.Driver.Until("the level is won", () => Machine(f).ActiveState is RamparoTotalWinState, WinFrames);
        Assert.True(Machine(f).TryGetState<RamparoTotalWinState>(out var win));
        // The payment is fixed when the win state is entered. The windows that follow are compared
        // with it, so they have to show what was paid and not work out amounts of their own.
        var payment = win.LastPayment!;

        // The rare chest opens and the level's rewards come out of it, the claim button last.
        var rewards = f.Host.Scenes.FindObjectOfType<GameRewardsPanel>(includeInactive: true)!;
        f.Follow("the level's rewards revealed", () => rewards._claimButton.Transform.LocalScale.X >= 1f, 600);
        Assert.Equal(1f, rewards.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1f, rewards.Animation.Chest._chestCanvasGroup.Alpha);
        var paid = payment.Rewards!;
        Assert.Equal(paid.PlayerStuffDatas.Count, rewards.Views.PlayerStuffItemUIs.Count);
        // Rewards of one currency are summed into one view: entries of 5 and 7 in the same
        // currency must show as "12". Groups come in the order in which their currency first
        // appears, and the views must follow that order. The invariant culture keeps the digits
        // the same on any machine.
        Assert.Equal(
            paid.CurrencyRewards.GroupBy(r => r.CurrencyType).Select(g => g.Sum(r => r.Count).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            rewards.Views.CurrencyRewardViews.Select(v => v._text.Text));
        // Designs are grouped by gear type, so two designs for one type share a view.
        Assert.Equal(paid.ItemDesignRewards.GroupBy(r => r.StuffType).Count(), rewards.Views.ItemDesignViews.Count);
        f.Click(rewards._claimButton);

        // The tower bursts into coins, and the conversion window shows the dust already paid.
        var conversion = f.Host.Scenes.FindObjectOfType<ConversionPanel>(includeInactive: true)!;
        f.Follow("the conversion window", () => conversion.GetComponent<CanvasGroup>()!.Alpha >= 1f, 900);
        Assert.Equal(0f, rewards.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Ramparo.Converters.NumbersConverter.Convert(payment.Conversion.Dust), conversion.dustNum.Text);
        Assert.Equal(Ramparo.Converters.NumbersConverter.Convert(payment.Conversion.Total), conversion.coinsNum.Text);
        // The dust is in the wallet before the window's button is pressed: 10 + 15 + 20 = 45 from
        // the stages, 20 for the level, and the converted coins. The same sum is checked again at
        // the end, which shows that claiming adds nothing more.
        Assert.Equal(dustBefore + 45 + 20 + payment.Conversion.Dust, dust.Amount);
        f.Click(conversion._claimButton);

        // The roadmap steps from the won level to the next one, with no way back meanwhile.
        RoadmapPageWindow? roadmap = null;
        // The window does not exist until the roadmap opens, so the search is repeated on each
        // poll and the alpha is read only once something has been found.
        f.Follow("the roadmap's step", () => (roadmap = f.Host.Scenes.FindObjectOfType<RoadmapPageWindow>()) != null && roadmap.GetComponent<CanvasGroup>()!.Alpha >= 1f, 300);
        Assert.False(roadmap!._hideButton.GameObject.ActiveSelf);
        var scroller = roadmap.GetComponent<Ramparo.Feature.Roadmap.RoadmapScroller>()!;
        // The first level sits in the row with the highest index, which is why the won level is
        // looked up from the end.
        var won = scroller.RowAt(scroller.GetNumberOfCells() - 1)!.ActiveCell;
        // Cuts the level's own number off its name: for "1.Name" the dot is at 1 and the slice
        // from 2 gives "Name". A name without a dot gives -1 + 1 = 0 and is compared whole.
        Assert.EndsWith(won.LevelData!.Name[(won.LevelData.Name.IndexOf('.') + 1)..], won.titleText.Text);
        Assert.StartsWith("1.", won.titleText.Text);
        f.Follow("the won island's road filled", () => won.roadImage.Enabled && won.roadImage.FillAmount >= 1f, 300);

        f.Driver.Until("the next level's pre-level screen", () => Machine(f).ActiveState is RamparoPreLevelState, 900);
        Assert.False(f.Panels.IsPanelExist(Ramparo.Global.PanelName.RoadMap));
        f.Driver.Until("its start button shows", () => PreLevel(f).StartButton.IsVisibleAndInteractable, 300);

        // The two keys count differently: the index starts at 0 and the shown number at 1, so the
        // second level is stored as 1 and 2.
        Assert.Equal(1, store.GetInt(PlayerKeys.LevelIndexKey, 0));
        Assert.Equal(2, store.GetInt(PlayerKeys.LevelShowNumKey, 1));
        Assert.Equal(sequence.GetLevel(1).LevelConfig, runtime.LevelConfig!.Name);
        // A missing list is accepted as an empty one, since either means that no blocks are saved
        // for the next level.
        Assert.Empty(JsonConvert.DeserializeObject<SerializableBlocksList>(store.GetString(PlayerKeys.BlocksDataKey))!.list ?? []);
        Assert.Empty(runtime.Tower!.Blocks.List);
        Assert.Empty(JsonConvert.DeserializeObject<SerializableBuffServiceData>(store.GetString(PlayerKeys.ClassicModeBuffsDataKey))!.currentLevelBuffs);
        // The fallback of -1 tells a stored zero from a missing key, so the reset has to have been
        // written.
        Assert.Equal(0, store.GetInt(PlayerKeys.SoftCurrencyRamparoKey, -1));
        Assert.False(store.HasKey(PlayerKeys.ClassicLevelStageRewardsKey));

        // The first level pays its three stages (10, 15 and 20 dust and a booster design) and its
        // own level-passed rewards (10 gems, 20 dust and a weapon), and the run's coins as dust.
        Assert.True(payment.Conversion.Total >= 300 + 3 * 40, $"The run's coins were counted as {payment.Conversion.Total}.");
        Assert.Equal(dustBefore + 45 + 20 + payment.Conversion.Dust, dust.Amount);
        Assert.Equal(boosterDesigns + 1, designs.GetAmount(PlayerStuffType.Booster));
        Assert.Equal(weaponsBefore + 1, gear.GetStuffInStockByType(PlayerStuffType.Weapon).Count);
        // A lower bound, as the ten gems of the level need not be the only ones gained on the way.
        Assert.True(gems.Amount >= gemsBefore + 10);
    }

    [Fact]
    public void A_game_closed_while_the_win_plays_has_its_pay_once_and_opens_on_the_next_level()
    {
        var store = Stored(WeaponType.MachineGun, WeaponType.MachineGun, WeaponType.MachineGun);
        int dustBefore, dustPaid;
        // The block disposes the first game before the second one boots on the same store, so
        // nothing can pass between them except what was saved.
        using (var f = BootedGame.AtPreLevel(new BootOptions { Store = store }))
        {
            dustBefore = f.Resolve<DustCurrencyService>().Amount;
            PressStart(f);
            f.Driver.Until("the level is won", () => Machine(f).ActiveState is RamparoTotalWinState, WinFrames);
            Assert.True(Machine(f).TryGetState<RamparoTotalWinState>(out var win));
            // Measured on reaching the win state, before a panel has been claimed, so the pay
            // cannot depend on the player pressing through the windows.
            dustPaid = f.Resolve<DustCurrencyService>().Amount - dustBefore;
            Assert.Equal(45 + 20 + win.LastPayment!.Conversion.Dust, dustPaid);
            // The game is quit ten frames into the win sequence, with its windows still to come.
            f.Driver.Frames(10);
            f.Quit();
        }

        using var again = BootedGame.AtPreLevel(new BootOptions { Store = store });
        var runtime = again.Resolve<IRamparoMainRuntimeService>();
        Assert.Equal(2, store.GetInt(PlayerKeys.LevelShowNumKey, 1));
        Assert.Equal(again.Resolve<LevelSequenceService>().Current().GetLevel(1).LevelConfig, runtime.LevelConfig!.Name);
        // An exact sum catches both failures: pay lost with the closed game and pay given a second
        // time on the next boot.
        Assert.Equal(dustBefore + dustPaid, again.Resolve<DustCurrencyService>().Amount);
        Assert.Empty(runtime.Tower!.Blocks.List);
        Assert.False(store.HasKey(PlayerKeys.ClassicLevelStageRewardsKey));
    }

    [Fact]
    public void A_lost_level_is_played_again_with_the_stored_build_and_its_completed_stage_stays_claimable()
    {
        var store = Stored(WeaponType.MachineGun, WeaponType.MachineGun, WeaponType.MachineGun);
        using var f = BootedGame.AtPreLevel(new BootOptions { Store = store });
        var runtime = f.Resolve<IRamparoMainRuntimeService>();
        var progress = f.Resolve<LevelProgressService>();
        // Kept as raw text and compared as such after the defeat, so even a rewrite of the saved
        // build has to produce identical JSON.
        string build = store.GetString(PlayerKeys.BlocksDataKey);
        string level = runtime.LevelConfig!.Name;

        PressStart(f);
        // The index counts from zero, so 1 means that the first stage is done and the second is
        // being fought. Dying earlier would leave no completed stage to claim.
        f.Driver.Until("the first stage is completed", () => progress.CurrentStageIndex == 1, WinFrames);
        f.Driver.Step("the hero dies", () => runtime.Player!.ForceKill());
        Assert.IsType<RamparoDefeatState>(Machine(f).ActiveState);
        // A defeat after the first stage offers to double the attempt's coins; the player skips.
        f.Driver.Until("the coins-x2 offer", () => f.Panels.IsPanelExist(Ramparo.Global.PanelName.CoinsX2PopUp), 600);
        var offer = f.Await("the offer", f.Panels.GetPanel<CoinsX2PopUpPanel>(Ramparo.Global.PanelName.CoinsX2PopUp));
        // Full alpha alone is not enough: the panel must also be waiting for an answer before the
        // skip is tapped.
        f.Driver.Until("the offer shows", () => offer.IsWaitingForAction && offer.GetComponent<CanvasGroup>()!.Alpha == 1f, 600);
        f.Tap(Rect(offer.skipButton));
        f.Driver.Until("the same level's pre-level screen", () => Machine(f).ActiveState is RamparoPreLevelState, 600);

        Assert.Equal(level, runtime.LevelConfig!.Name);
        Assert.Equal(build, store.GetString(PlayerKeys.BlocksDataKey));
        Assert.Equal(3, runtime.Tower!.Blocks.List.Count);
        // The fallbacks are the first level's own values, so these two checks hold whether the
        // keys were left unwritten or written unchanged.
        Assert.Equal(0, store.GetInt(PlayerKeys.LevelIndexKey, 0));
        Assert.Equal(1, store.GetInt(PlayerKeys.LevelShowNumKey, 1));
        var stages = JsonConvert.DeserializeObject<List<StageData>>(store.GetString(PlayerKeys.ClassicLevelStageRewardsKey))!;
        // Single also requires exactly one record per stage. Stage 0 was completed before the
        // death and can be claimed, while stage 1 was begun and cannot.
        Assert.True(stages.Single(s => s.Stage == 0).CanClaim);
        Assert.False(stages.Single(s => s.Stage == 1).CanClaim);
    }
}
