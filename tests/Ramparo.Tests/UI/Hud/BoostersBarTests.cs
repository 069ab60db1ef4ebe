/*
 * Drives the boosters bar through a booted game and its real energy, booster and tutorial
 * services. The constructor runs before each test: it registers boosters for three kinds, destroys
 * the flamethrower's, fills and subscribes the bar, and lets half a second pass, so a test starts
 * with no energy and outside the fight. Tests then add energy through the service, open the fight
 * with SetState, tap buttons with the pointer and read back price, tint, interactability and
 * hints. Because xUnit builds a new instance for each test, energy spent or flags set in one never
 * reach another.
 */
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Stats;
using Ramparo.Tests.Gameplay.Boosters;
using Ramparo.UI.Boosters;
using Ramparo.UI.Tutorial;

namespace Ramparo.Tests.UI.Hud;

/// <summary>The boosters bar of the fight screen in the booted main mode, with boosters of 1 s registered for the saw and the grenade.</summary>
public sealed class BoostersBarTests : IDisposable
{
    private readonly BootedGame _f = BootedGame.AtPreLevel().ShowCoinFlights();
    private readonly BoostersPanelUI _bar;
    private readonly ResourceSpawnService _energy;
    private readonly BoosterService _boosters;
    private readonly TutorialService _tutorials;

    public BoostersBarTests()
    {
        _bar = _f.GamePanel.BoostersPanel;
        _energy = _f.Resolve<ResourceSpawnService>();
        _boosters = _f.Resolve<BoosterService>();
        _tutorials = _f.Resolve<TutorialService>();
        // The config the service holds for a kind goes into the template, so the built booster
        // carries the same BoosterConfig that the service knows.
        foreach (var type in new[] { BoosterType.SawBoost, BoosterType.FlamethrowerBoost, BoosterType.Grenade })
            _boosters.Add(type, _f.Make(new BoosterTemplate(_boosters.GetConfig(type)!)).GetComponent<BoosterFixture.PlainBooster>()!);
        // The flamethrower's booster has gone with its block.
        _boosters.Boosters[BoosterType.FlamethrowerBoost][0].GameObject.Destroy();
        _f.GamePanel.Show();
        _bar.Initialize();
        // The saw goes in twice and the flamethrower after the grenade, so the order test can tell
        // merging by kind and sorting by kind from plain insertion order.
        _bar.AddBooster(BoosterType.SawBoost);
        _bar.AddBooster(BoosterType.Grenade);
        _bar.AddBooster(BoosterType.SawBoost);
        _bar.AddBooster(BoosterType.FlamethrowerBoost);
        _bar.Subscribe();
        _bar.RefreshView();
        _f.Seconds(0.5f);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Single throws when a kind has no button or more than one, so every lookup also checks that
    /// the bar keeps one button a kind.
    /// </summary>
    private ActivateBoosterButton Button(BoosterType type) => _bar.Buttons.Single(b => b.BoosterType == type);

    private static float Alpha(BaseUIItemView view) => view.Group.Alpha;

    private readonly record struct BaseUIItemView(CanvasGroup Group);

    /// <summary>
    /// Wraps the hint's CanvasGroup so that Alpha(Hand(button)) reads how visible the hint is: 0 is
    /// hidden, 1 fully shown.
    /// </summary>
    private static BaseUIItemView Hand(ActivateBoosterButton button) => new(button.tutorialHand.GetComponent<CanvasGroup>()!);

    /// <summary>
    /// Taps the button's rectangle with the pointer instead of calling its handler, so
    /// interactability and the fight state take part in the result.
    /// </summary>
    private void Press(ActivateBoosterButton button) => _f.Tap(button.GetComponent<RectTransform>()!);

    [Fact]
    public void One_button_a_kind_in_booster_order_with_the_grenade_under_its_own_root()
    {
        Assert.Equal([BoosterType.SawBoost, BoosterType.FlamethrowerBoost, BoosterType.Grenade], _bar.Buttons.Select(static b => b.BoosterType));
        // The saw and the flamethrower make two children here; the grenade's button hangs under
        // playerButtonsParent and must not be counted.
        Assert.Equal(2, _bar.buttonsParent.Children.Count);
        Assert.Same(_bar.playerButtonsParent, Button(BoosterType.Grenade).Transform.Parent);
        Assert.Equal(0, Button(BoosterType.SawBoost).Transform.GetSiblingIndex());
        Assert.Equal(1, Button(BoosterType.FlamethrowerBoost).Transform.GetSiblingIndex());
        Assert.Equal("4", Button(BoosterType.SawBoost).priceText.Text);
    }

    [Fact]
    public void A_button_is_faded_and_untouchable_until_the_energy_covers_its_price()
    {
        var saw = Button(BoosterType.SawBoost);
        Assert.Equal(ActivateBoosterButton.UnaffordableAlpha, saw.priceText.Color.A);
        Assert.All(saw.availableStateImages, static i => Assert.Equal(ActivateBoosterButton.UnaffordableAlpha, i.Color.A));
        Assert.False(saw.GetComponent<CanvasGroup>()!.Interactable);

        // Exactly the saw's price of 4, which shows that reaching the price is enough. The
        // flamethrower costs more, so its button stays faded below.
        _energy.AddResource(4);

        Assert.Equal(1f, saw.priceText.Color.A);
        Assert.True(saw.GetComponent<CanvasGroup>()!.Interactable);
        Assert.Equal(ActivateBoosterButton.UnaffordableAlpha, Button(BoosterType.FlamethrowerBoost).priceText.Color.A);
    }

    [Fact]
    public void A_press_outside_the_fight_does_nothing_and_in_the_fight_pays_and_runs_the_booster_to_its_end()
    {
        var saw = Button(BoosterType.SawBoost);
        _energy.AddResource(9);
        Press(saw);
        // The 9 energy covers the price of 4, so what stops this press is the closed fight and not
        // the cost.
        Assert.Equal(9, _energy.ResourceCount.Value);
        Assert.False(saw.isActivated);

        _bar.SetState(true);
        Press(saw);
        // The price is taken once: 9 - 4 = 5.
        Assert.Equal(5, _energy.ResourceCount.Value);
        Assert.True(saw.isActivated);
        Assert.True(saw.activatedStateImages[0].ActiveSelf);
        // The 5 energy left would still pay the price of 4, so the button is locked because its
        // booster runs.
        Assert.False(saw.GetComponent<CanvasGroup>()!.Interactable);

        // While it runs, energy changes leave the button alone.
        _energy.AddResource(1);
        Assert.False(saw.GetComponent<CanvasGroup>()!.Interactable);

        // Longer than the booster's returnTime of 1 s, so it ends inside this wait. The energy is
        // then 5 + 1 = 6, which covers the price again and unlocks the button.
        _f.Seconds(1.2f);
        Assert.False(saw.isActivated);
        Assert.False(saw.activatedStateImages[0].ActiveSelf);
        Assert.True(saw.GetComponent<CanvasGroup>()!.Interactable);
    }

    /// <summary>
    /// The constructor destroyed the flamethrower's booster but still gave the bar a button for it,
    /// and the fight is opened here, so the press meets a button with no living booster behind it.
    /// </summary>
    [Fact]
    public void A_press_whose_booster_is_gone_from_the_tower_spends_nothing()
    {
        _bar.SetState(true);
        _energy.AddResource(9);
        Press(Button(BoosterType.FlamethrowerBoost));

        Assert.Equal(9, _energy.ResourceCount.Value);
        Assert.False(Button(BoosterType.FlamethrowerBoost).isActivated);
    }

    [Fact]
    public void A_cheaper_price_shows_at_once_while_the_tint_waits_for_the_next_energy_change()
    {
        var saw = Button(BoosterType.SawBoost);
        _energy.AddResource(2);
        // The modifier brings the price from 4 to 4 - 2 = 2, which the 2 energy already covers.
        // The text follows the price change itself, while the tint is compared anew on an energy
        // change.
        _boosters.AddPriceModifier(BoosterType.SawBoost, new StuffModifier(-2f));

        Assert.Equal("2", saw.priceText.Text);
        Assert.Equal(ActivateBoosterButton.UnaffordableAlpha, saw.priceText.Color.A);

        // Adding 0 keeps the count at 2 but still makes the button compare energy with price,
        // which clears the tint.
        _energy.AddResource(0);
        Assert.Equal(1f, saw.priceText.Color.A);
    }

    [Fact]
    public void The_grenade_and_weapon_hints_are_independent_steps()
    {
        _bar.SetState(true);
        _energy.AddResource(20);
        _f.Seconds(0.5f);
        var saw = Button(BoosterType.SawBoost);
        var grenade = Button(BoosterType.Grenade);
        Assert.Equal(1f, Alpha(Hand(saw)));
        Assert.Equal(1f, Alpha(Hand(grenade)));

        // Pressing the grenade passes the player booster step alone; the saw's hint belongs to the
        // weapon step and must stay up.
        Press(grenade);
        _f.Seconds(0.5f);

        Assert.True(_tutorials.IsPlayerBoosterClicked);
        Assert.False(_tutorials.IsWeaponBoosterClicked);
        Assert.Equal(0f, Alpha(Hand(grenade)));
        Assert.Equal(1f, Alpha(Hand(saw)));
    }

    [Fact]
    public void A_booster_that_ends_after_the_bar_is_gone_leaves_no_trace()
    {
        _bar.SetState(true);
        _energy.AddResource(9);
        Press(Button(BoosterType.SawBoost));
        _f.Panels.DestroyPanel<Ramparo.UI.Panels.RamparoGamePanel>();
        // Runs past the 1 s end of the booster while the panel with its buttons is already
        // destroyed. The energy change after it reaches any subscription the bar might have left
        // behind.
        _f.Seconds(1.5f);

        _energy.AddResource(1);
        Assert.True(_bar.IsDestroyed);
    }

    [Fact]
    public void An_availability_report_shows_or_hides_a_button_and_names_a_kind_without_one()
    {
        _boosters.UpdateBoostersAvailability();
        // The saw still has its booster and keeps its button; the flamethrower's booster is
        // destroyed, so the report hides that button.
        Assert.True(Button(BoosterType.SawBoost).GameObject.ActiveSelf);
        Assert.False(Button(BoosterType.FlamethrowerBoost).GameObject.ActiveSelf);

        // No button was added for this kind, so the bar has to write a console line instead of
        // failing on the lookup.
        _bar.OnBoosterAvailabilityUpdated(BoosterType.MachineGunBoost, true);
        Assert.Contains(_f.Console.Lines, static l => l.Contains("No exist booster MachineGunBoost", StringComparison.Ordinal));
    }

    private sealed class BoosterTemplate(BoosterConfig config) : ObjectTemplate
    {
        public override string Name => "Booster " + config.BoosterType;

        /// <summary>
        /// A returnTime of 1 s keeps the booster's run short enough for the tests to wait out its
        /// end.
        /// </summary>
        protected internal override void Build(GameObject root) =>
            root.AddComponent(new BoosterFixture.PlainBooster { returnTime = 1f, BoosterConfig = config });
    }
}
