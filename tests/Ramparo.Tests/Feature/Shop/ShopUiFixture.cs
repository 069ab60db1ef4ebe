/*
 * Puts the real shop page on a test interface, so that window tests can tap buttons and read the
 * outcome from the services behind them. The constructor seeds the store, builds a child container
 * over the project's container, starts it, instantiates the page through it and waits until the
 * window accepts input. Tests then tap through the simulated pointer, let the driver run frames,
 * and read wallets, gear and progress resolved from the same container. The store, the random
 * queue and the container are shared by the page and the test, so a test can prepare draws or
 * saved data before it taps.
 */
using Ramparo.Configs;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Feature.LootBox;
using Ramparo.Feature.Shop;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Effects;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Feature.Toolbar.Pages;
using Ramparo.Tests.Data.PlayerStuff;
using Ramparo.Tests.GeneralServices;
using Ramparo.Tests.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.CoinFlight;
using Ramparo.UI.Tutorial;

namespace Ramparo.Tests.Feature.Shop;

/// <summary>
/// The shop page's content made on the interface root by a mode-like child container that
/// holds the shop, the rolls, the wallets and the gear over one store (the test atlas holds the gear's
/// sprites), with a queued random service and no pooled effects. Frames are 1/40 s.
/// </summary>
internal sealed class ShopUiFixture : IDisposable
{
    /// <summary>
    /// Owned by the fixture: built and started in the constructor, and released in Dispose before
    /// the interface it was created on.
    /// </summary>
    private readonly DiContainer _mode;

    public ShopUiFixture(int gems = 0, int evolution = 0, LootBoxLevelProgressConfig? progress = null)
        : this(new WriteRecordingStore(), gems, evolution, progress)
    {
    }

    /// <summary>
    /// Takes a store from the caller, so a test can prepare saved data before the page exists. The
    /// two currency keys are still overwritten with the arguments, so a balance already in that
    /// store is lost unless it is passed in again.
    /// </summary>
    public ShopUiFixture(WriteRecordingStore store, int gems = 0, int evolution = 0, LootBoxLevelProgressConfig? progress = null)
    {
        Store = store;
        Ui = new UiFixture();
        // Both balances go in before the container starts, and the wallet configs below grant 0 at
        // game start, so a wallet begins with exactly the amount the test asked for.
        Store.SetInt(PlayerKeys.HardCurrencyKey, gems);
        Store.SetInt(PlayerKeys.EvoCurrencyKey, evolution);
        // One instance serves both PlayerStuffGiveOutService and PlayerStuffService, so the gear
        // given out and the gear looked up come from the same lists.
        var lists = TestGear.Lists();
        _mode = DiContainer.Create(Ui.Host, Ui.Project.Container, null, new InlineInstaller(c =>
        {
            c.Bind<IKeyValueStore>().FromInstance(Store);
            // Random is filled by its property initialiser, which runs before the constructor
            // body, so the queue already exists when this lambda uses it.
            c.Bind<IRandomService>().FromInstance(Random);
            c.Bind<IEffectsService>().To<NoEffects>();
            c.Bind<ICoinFlightHandler>().FromInstance(new RecordingCoinFlights(() => 0d));
            c.Bind<ICoinFlightRuntime>().To<NoCoinFlightRuntime>();
            c.BindInterfacesAndSelfTo<ShakeCameraService>();
            c.BindInterfacesAndSelfTo<HardCurrencyService>().WithArguments(new HardCurrencyConfig { amountAtGameStart = 0, startPriceForEnemyTower = 0, upPriceForEnemyTower = 0 });
            c.BindInterfacesAndSelfTo<EvoCurrencyService>().WithArguments(new EvoCurrencyConfig { amountAtGameStart = 0 });
            c.BindInterfacesAndSelfTo<GeneralCoinsService>().WithArguments(PlayerKeys.SoftCurrencyRamparoKey);
            c.BindInterfacesAndSelfTo<WeaponDetailsCurrencyService>();
            c.BindInterfacesAndSelfTo<PlayerStuffDataHolder>().NonLazy();
            c.BindInterfacesAndSelfTo<PlayerStuffGiveOutService>().WithArguments(TestGear.Chances(), lists).NonLazy();
            c.BindInterfacesAndSelfTo<DustCurrencyService>();
            c.BindInterfacesAndSelfTo<StuffDesignsService>().WithArguments(new DesignConfigsList { list = [] });
            c.BindInterfacesAndSelfTo<SlotService>().WithArguments(TestGear.Slots()).NonLazy();
            c.BindInterfacesAndSelfTo<SellStuffService>().WithArguments(TestGear.Sale()).NonLazy();
            c.BindInterfacesAndSelfTo<PlayerStuffService>().WithArguments(lists).NonLazy();
            c.Bind<ShopChestConfig>().FromInstance(ShopRig.Chests());
            c.Bind<LootBoxPriceConfig>().FromInstance(ShopRig.Prices());
            c.BindInterfacesAndSelfTo<ShopService>();
            // A test may pass its own level thresholds; null falls back to the shared test
            // progress.
            c.BindInterfacesAndSelfTo<LootBoxProgressService>().WithArguments(progress ?? TestGear.Progress());
            c.BindInterfacesAndSelfTo<LootBoxService>().WithArguments(TestGear.Chances());
            c.Bind<TutorialService>();
        }), new ResolutionTrace());
        _mode.Start();
        // The page is made by this container's instantiator and not by the project's, so it works
        // with the shop, wallets and gear bound above. The container has to be started first.
        Page = _mode.Resolve<IInstantiator>().Instantiate(new ShopPageTemplate(Ui.Atlas), Ui.Factory.UIRoot).GetComponent<ShopPageController>()!;
        Window = Page.shopWindow;
        Ui.Driver.Step("show the shop", Window.Show);
        // The window fades in, so the constructor returns only once its canvas group is
        // interactable. A test can therefore tap on its first line.
        Ui.Driver.Until("the shop has faded in", () => Window.GetComponent<Engine.UI.CanvasGroup>()!.Interactable, 40);
    }

    public UiFixture Ui { get; }
    public WriteRecordingStore Store { get; }
    public QueuedRandom Random { get; } = new();
    public ShopPageController Page { get; }
    public ShopWindow Window { get; }
    public LootBoxRewardWindow Rewards => Window.lootBoxRewardWindow;
    /// <summary>
    /// Resolved at each read instead of being cached, as are the services below it.
    /// </summary>
    public HardCurrencyService Gems => _mode.Resolve<HardCurrencyService>();
    public EvoCurrencyService Evolution => _mode.Resolve<EvoCurrencyService>();
    public PlayerStuffDataHolder Gear => _mode.Resolve<PlayerStuffDataHolder>();
    public WeaponDetailsCurrencyService Details => _mode.Resolve<WeaponDetailsCurrencyService>();
    public ILootBoxProgressService Progress => _mode.Resolve<ILootBoxProgressService>();

    /// <summary>
    /// Alpha must be exactly 1 and raycasts blocked, so a window that is still fading counts as not
    /// shown. A false result alone does not prove that the window is fully invisible.
    /// </summary>
    public bool RewardsShown => Rewards.canvas.Alpha == 1f && Rewards.canvas.BlocksRaycasts;

    /// <summary>Taps a toolkit button where it is on screen, as a player would.</summary>
    public void Tap(Button button)
    {
        // The centre is worked out at the moment of the tap, so a button that has moved or scaled
        // is still hit. Press and release are separate driver steps, so the interface handles each
        // one before the test goes on.
        Ui.Pointer.PointerPosition = UiFixture.ScreenCentre(button.GetComponent<RectTransform>()!);
        Ui.Driver.Step("press", () => Ui.Pointer.Press());
        Ui.Driver.Step("release", () => Ui.Pointer.Release());
    }

    public void Tap(BaseButton button) => Tap(button.Button);

    /// <summary>Runs frames until the reward window waits for a choice.</summary>
    public void UntilRewardsWait() => Ui.Driver.Until("the rewards wait for a choice", () => Rewards.claimButton.GameObject.ActiveInHierarchy, 400);

    public void Dispose()
    {
        // The container goes first because it was created on Ui.Host with the project's container
        // as its parent.
        _mode.Dispose();
        Ui.Dispose();
    }

    /// <summary>
    /// Answers each effect request with null, so the shop code runs the path it takes when no
    /// effect is available.
    /// </summary>
    private sealed class NoEffects : IEffectsService
    {
        public EffectPlayer? GetEffect(EffectName effectName) => null;

        public EffectPlayer? GetUIEffect(EffectName effectName) => null;

        public Task Initialize() => Task.CompletedTask;
    }
}
