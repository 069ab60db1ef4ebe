/*
 * Shows the items of one purchase and returns, as a task result, what the player chose next.
 * Either StartFlow prepares the buttons, makes the cells, runs its reveal routine and then waits
 * on _popupTcs, which the click handlers complete after Close has hidden the window and destroyed
 * the cells. The two overloads share the cell parent, the claim buttons and the handlers, but have
 * their own cell lists and repeat buttons. A reveal must be closed before the next one starts,
 * since StartFlow replaces the cell list without destroying the old cells.
 */
using System.Numerics;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.Feature.Shop;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Effects;
using Ramparo.GeneralServices.Rewards;
using Ramparo.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Inventory;
using Ramparo.UI.WeaponLeveling;

namespace Ramparo.Feature.LootBox;

/// <summary>
/// The shop's reveal of one portal purchase: the rolled cells pop in one after another, then the
/// player claims or rolls again. A gear reveal lights each cell in its rarity's colour, frames the
/// best of several, and pauses with a camera shake before an item at least as rare as the best the
/// inventory held (rare or better). Cancelling the purchase's source (the shop's skip) finishes the
/// reveal in the same frame, silently; shakes still play. It shows and hides itself through its
/// own canvas group.
/// </summary>
public sealed class LootBoxRewardWindow : Behaviour
{
    /// <summary>The pause after each revealed cell.</summary>
    public const float CellSeconds = 0.08f;

    /// <summary>The pause, and shake, before a new best item.</summary>
    public const float BestItemSeconds = 0.5f;

    /// <summary>
    /// Used for common items, which have no colour of their own in the reveal.
    /// </summary>
    private static readonly Color HiddenRarityColor = new(0.2f, 0.2f, 0.2f, 1f);

    public Transform playerStuffParent = null!;
    public ObjectTemplate playerStuffItemUITemplate = null!;
    public ObjectTemplate weaponDetailsItemUITemplate = null!;
    public BaseButton claimButton = null!;
    public BaseButton closeScreenButton = null!;
    public ShopPurchaseButton reopenSeveralButton = null!;
    public ShopPurchaseButton reopenOneButton = null!;
    public ShopPurchaseButton reopenSeveralDetailsButton = null!;
    public ShopPurchaseButton reopenOneDetailsButton = null!;
    public CanvasGroup canvas = null!;
    public WeaponDetailsRewardConfig weaponDetailsRewardConfig = null!;

    /// <summary>
    /// Cells of the current gear reveal in roll order; Close destroys exactly what the two lists
    /// hold.
    /// </summary>
    private List<PlayerStuffItemUI> _playerStuffsUI = [];
    private List<WeaponDetailsItemUI> _weaponDetailsItemUI = [];
    /// <summary>
    /// Completed by the first click on a claim or repeat button, cancelled when the window is
    /// destroyed. A completion source can finish once, so each StartFlow makes its own.
    /// </summary>
    private TaskCompletionSource<LootBoxRewardResult>? _popupTcs;

    [Inject]
    private readonly IAudioService _audioService = null!;

    [Inject]
    private readonly IInstantiator _instantiator = null!;

    [Inject]
    private readonly Tweens _tweens = null!;

    /// <summary>
    /// Raised when the player claims, not when another roll is asked for.
    /// </summary>
    public event Action? OnClose;

    public IReadOnlyList<PlayerStuffItemUI> StuffCells => _playerStuffsUI;

    public IReadOnlyList<WeaponDetailsItemUI> DetailsCells => _weaponDetailsItemUI;

    /// <summary>The display colour of a rarity in the reveal: dark grey for common, else the item's rarity colour, unique and epic trading places.</summary>
    public static Color RevealColor(PlayerStuffData item)
    {
        var r = item.rarityIndex;
        if (r <= 0)
            return HiddenRarityColor;
        // Index 4 takes the colour of entry 5 and index 5 that of entry 4; index 6 keeps entry 6.
        var entry = r switch { 4 => 5, 5 => 4, _ => r };
        return item.Config.rarityParameters.configsList.GetConfig(entry).Color.WithAlpha(1f);
    }

    /// <summary>
    /// The result arrives after the reveal and a click. Cancelling cts shortens the reveal but does
    /// not answer for the player, so the task still waits for a button.
    /// </summary>
    public async Task<LootBoxRewardResult> StartFlow(
        List<PlayerStuffData> stuffList,
        LootBoxShopData smallItem,
        LootBoxShopData bigItem,
        bool canBuySmall,
        bool canBuyBig,
        CancellationTokenSource cts,
        IEffectsService effectsService,
        ShakeCameraService shakeCameraService,
        int maxInventoryRarity)
    {
        _popupTcs = new TaskCompletionSource<LootBoxRewardResult>();
        // Must come before Subscribe, which reads CanPurchase from what Setup stored in the
        // buttons.
        SetupButtons(smallItem, bigItem, canBuySmall, canBuyBig);
        // Clears handlers left from an earlier flow; a second subscription would run a handler
        // twice per click.
        UnSubscribe();
        Subscribe();
        _playerStuffsUI = [];
        // The buttons stay hidden until the reveal has run, so the player cannot close the window
        // over a half-finished one.
        HideButtons();
        foreach (var item in stuffList)
        {
            var cell = _instantiator.Instantiate(playerStuffItemUITemplate, playerStuffParent).GetComponent<PlayerStuffItemUI>()!;
            _playerStuffsUI.Add(cell);
            cell.SetData(item, false, false);
        }
        SetCanvasGroupActive(true);
        await ShowStuffRoutine(cts, effectsService, shakeCameraService, maxInventoryRarity);
        ShowButtons(reopenSeveralButton, reopenOneButton);
        return await _popupTcs.Task;
    }

    /// <summary>
    /// Follows the same order as the gear overload, but without rarity colours, frames or shakes,
    /// so it needs neither the camera nor the inventory's best rarity.
    /// </summary>
    public async Task<LootBoxRewardResult> StartFlow(
        List<WeaponLevelingDetailsReward> detailsRewards,
        LootBoxShopData smallItem,
        LootBoxShopData bigItem,
        bool canBuySmall,
        bool canBuyBig,
        CancellationTokenSource cts,
        IEffectsService effectsService)
    {
        _popupTcs = new TaskCompletionSource<LootBoxRewardResult>();
        SetupDetailsButtons(smallItem, bigItem, canBuySmall, canBuyBig);
        UnSubscribe();
        Subscribe();
        _weaponDetailsItemUI = [];
        HideButtons();
        foreach (var reward in detailsRewards)
        {
            var cell = _instantiator.Instantiate(weaponDetailsItemUITemplate, playerStuffParent).GetComponent<WeaponDetailsItemUI>()!;
            _weaponDetailsItemUI.Add(cell);
            // The reward names just a weapon type; the config turns that into what the cell
            // displays.
            cell.SetData(weaponDetailsRewardConfig.Resolve(reward.weaponType));
        }
        SetCanvasGroupActive(true);
        await DetailsRoutine(cts, effectsService);
        ShowButtons(reopenSeveralDetailsButton, reopenOneDetailsButton);
        return await _popupTcs.Task;
    }

    public void SetupButtons(LootBoxShopData smallItem, LootBoxShopData bigItem, bool canBuySmall, bool canBuyBig)
    {
        reopenOneButton.Setup(smallItem, canBuySmall);
        reopenSeveralButton.Setup(bigItem, canBuyBig);
    }

    public void SetupDetailsButtons(LootBoxShopData smallItem, LootBoxShopData bigItem, bool canBuySmall, bool canBuyBig)
    {
        reopenOneDetailsButton.Setup(smallItem, canBuySmall);
        reopenSeveralDetailsButton.Setup(bigItem, canBuyBig);
    }

    /// <summary>Repeat buttons listen only when their product is affordable now; the claim buttons always.</summary>
    public void Subscribe()
    {
        // Affordability is read once, here: a button that becomes affordable while the window is
        // open stays deaf until the next flow.
        if (reopenOneButton.CanPurchase)
            reopenOneButton.OnClicked += OnReopenOne;
        if (reopenSeveralButton.CanPurchase)
            reopenSeveralButton.OnClicked += OnReopenSeveral;
        if (reopenOneDetailsButton.CanPurchase)
            reopenOneDetailsButton.OnClicked += OnReopenOne;
        if (reopenSeveralDetailsButton.CanPurchase)
            reopenSeveralDetailsButton.OnClicked += OnReopenSeveral;
        claimButton.OnClicked += OnClaimClicked;
        closeScreenButton.OnClicked += OnClaimClicked;
    }

    /// <summary>
    /// Removing a handler that was not attached does nothing, so this also covers the buttons that
    /// Subscribe passed over.
    /// </summary>
    public void UnSubscribe()
    {
        reopenOneButton.OnClicked -= OnReopenOne;
        reopenSeveralButton.OnClicked -= OnReopenSeveral;
        reopenOneDetailsButton.OnClicked -= OnReopenOne;
        reopenSeveralDetailsButton.OnClicked -= OnReopenSeveral;
        claimButton.OnClicked -= OnClaimClicked;
        closeScreenButton.OnClicked -= OnClaimClicked;
    }

    public void OnClaimClicked()
    {
        // Close comes first because completing the task can run the caller's continuation at once,
        // inside TrySetResult. If that started a new reveal, a later Close would destroy its
        // cells.
        Close();
        OnClose?.Invoke();
        _popupTcs?.TrySetResult(LootBoxRewardResult.Claim);
    }

    /// <summary>
    /// Serves both the gear and the details button; the result does not tell them apart, so the
    /// caller must know which portal it opened.
    /// </summary>
    public void OnReopenOne()
    {
        Close();
        _popupTcs?.TrySetResult(LootBoxRewardResult.ReopenOne);
    }

    public void OnReopenSeveral()
    {
        Close();
        _popupTcs?.TrySetResult(LootBoxRewardResult.ReopenSeveral);
    }

    /// <summary>Hidden, deaf, and every cell of the reveal destroyed.</summary>
    public void Close()
    {
        SetCanvasGroupActive(false);
        UnSubscribe();
        foreach (var cell in _playerStuffsUI)
            cell.GameObject.Destroy();
        foreach (var cell in _weaponDetailsItemUI)
            cell.GameObject.Destroy();
        // Fresh lists make a second Close harmless to cells already destroyed, and a list handed
        // out earlier through StuffCells or DetailsCells is not emptied under its reader.
        _playerStuffsUI = [];
        _weaponDetailsItemUI = [];
        closeScreenButton.GameObject.SetActive(false);
        claimButton.GameObject.SetActive(false);
        reopenSeveralButton.GameObject.SetActive(false);
        reopenOneButton.GameObject.SetActive(false);
    }

    /// <summary>
    /// The three go together: at alpha 0 a group that still blocked raycasts would swallow clicks
    /// meant for what lies behind it. The window's object itself stays active.
    /// </summary>
    public void SetCanvasGroupActive(bool active)
    {
        canvas.Alpha = active ? 1f : 0f;
        canvas.Interactable = active;
        canvas.BlocksRaycasts = active;
    }

    protected override void OnDestroy()
    {
        if (claimButton != null)
            UnSubscribe();
        // Releases a caller still waiting for a choice, which would otherwise wait for ever; after
        // a click it has no effect.
        _popupTcs?.TrySetCanceled();
    }

    private async Task ShowStuffRoutine(CancellationTokenSource cts, IEffectsService effectsService, ShakeCameraService shakeCameraService, int maxInventoryRarity)
    {
        // Framing needs something to compare with, so a single cell gives -1, which matches no
        // rarity. Ties are all framed: rarities 1, 3, 3 frame both 3s, while 1, 1 frames none
        // because the frame also needs a rarity above 1.
        var bestRarity = _playerStuffsUI.Count >= 2 ? _playerStuffsUI.Max(c => c.Data.rarityIndex) : -1;
        // A reveal skipped before it began plays this one sound in place of one per cell.
        if (cts.IsCancellationRequested)
            PlaySound(UISoundType.ShopHeroPortalX1);
        foreach (var cell in _playerStuffsUI)
        {
            var effect = TakeEffect(effectsService, cell.Transform);
            var delay = 0f;
            var color = HiddenRarityColor;
            var r = cell.Data.rarityIndex;
            if (r > 0)
            {
                color = RevealColor(cell.Data);
                if (r > 1 && r == bestRarity)
                {
                    cell.bestRarityFrame.Color = color;
                    cell.bestRarityFrame.Transform.Parent!.GameObject.SetActive(true);
                }
                // With an inventory best of 4, a 3 passes without a pause and a 4 or 5 gets one;
                // with a best of 0 the first to qualify is 3. The inventory figure is not raised
                // during the reveal, so several items can qualify in turn.
                if (r > 2 && r >= maxInventoryRarity)
                {
                    delay = BestItemSeconds;
                    await Pause(BestItemSeconds, cts);
                    shakeCameraService.PlayerDeathShake();
                }
            }
            // Checked again after the pause, since a skip during it must silence this cell as
            // well.
            if (!cts.IsCancellationRequested)
                PlaySound(UISoundType.ShopHeroPortalX1);
            cell.CanvasGroup.Alpha = 1f;
            cell.GameObject.SetActive(true);
            if (effect != null)
            {
                ParticleColorSetter.On(effect).SetColor(color);
                effect.Play(true);
            }
            _tweens.PortalClothBumpScale(cell.Transform, 0f, null);
            // A new best item waits 0.5 s before it appears and 0.5 + 0.08 = 0.58 s after; other
            // cells wait 0.08 s after.
            await Pause(delay + CellSeconds, cts);
        }
    }

    private async Task DetailsRoutine(CancellationTokenSource cts, IEffectsService effectsService)
    {
        // One sound covers the whole details reveal: the single-roll sound for one cell or a
        // reveal already skipped, the many-roll sound otherwise.
        PlaySound(_weaponDetailsItemUI.Count == 1 || cts.IsCancellationRequested ? UISoundType.ShopTowerPortalX1 : UISoundType.ShopTowerPortalX6);
        foreach (var cell in _weaponDetailsItemUI)
        {
            cell.CanvasGroup.Alpha = 1f;
            cell.GameObject.SetActive(true);
            var target = cell.Transform;
            // The sparkle is taken when the tween calls back, not when the cell is shown, so the
            // loop can be past this cell by then; target keeps the right cell for it.
            _tweens.PortalClothBumpScale(target, 0f, () =>
            {
                var effect = TakeEffect(effectsService, target);
                if (effect == null)
                    return;
                ParticleColorSetter.On(effect).SetColor(Color.White);
                effect.Play(true);
            });
            await Pause(CellSeconds, cts);
        }
    }

    /// <summary>A pooled sparkle placed last under <paramref name="parent"/> at its centre; none when the effects have no such entry.</summary>
    private static EffectPlayer? TakeEffect(IEffectsService effectsService, Transform parent)
    {
        var effect = effectsService.GetUIEffect(EffectName.UIStuffRewardItem);
        if (effect == null)
            return null;
        effect.Transform.SetParent(parent, false);
        effect.Transform.SetAsLastSibling();
        effect.Transform.LocalPosition = Vector2.Zero;
        return effect;
    }

    /// <summary>Waits in game time, unless the reveal is skipped (before or during the wait); ends quietly with the window.</summary>
    private async Task Pause(float seconds, CancellationTokenSource skip)
    {
        // Returning without a wait lets the awaiting loop run straight on, which is how a skip
        // shows the remaining cells together.
        if (skip.IsCancellationRequested)
            return;
        // Either source ends the wait: the player's skip or the window's destruction.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(skip.Token, DestroyCancellationToken);
        try
        {
            await Host.Waits.Seconds(seconds, linked.Token);
        }
        catch (OperationCanceledException) when (!DestroyCancellationToken.IsCancellationRequested)
        {
        }
    }

    /// <summary>
    /// Covers both repeat pairs, so a pair left visible by a reveal of the other kind goes too.
    /// </summary>
    private void HideButtons()
    {
        foreach (var button in AllButtons())
            button.GameObject.SetActive(false);
    }

    /// <summary>
    /// The caller passes the pair that belongs to its kind of reveal; the other pair stays hidden.
    /// </summary>
    private void ShowButtons(ShopPurchaseButton several, ShopPurchaseButton one)
    {
        closeScreenButton.GameObject.SetActive(true);
        claimButton.GameObject.SetActive(true);
        several.GameObject.SetActive(true);
        one.GameObject.SetActive(true);
    }

    private IEnumerable<BaseButton> AllButtons() =>
        [claimButton, closeScreenButton, reopenSeveralButton, reopenOneButton, reopenSeveralDetailsButton, reopenOneDetailsButton];

    private void PlaySound(UISoundType sound) => _audioService.PlaySound(sound, 0f, false, MixerType.SFX);
}
