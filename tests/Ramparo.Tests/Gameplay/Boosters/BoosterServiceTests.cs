/*
 * Checks how the booster service registers, sells, prices, runs and reports boosters, and how the
 * boosters' content file is read. Tests spawn boosters through a BoosterFixture, hand them to
 * Service.Add under a type, move simulated time on with Frames or Seconds, then look at the
 * returned task, the recorded sounds, the energy and the raised events. xUnit builds a new
 * instance for each test, so the fixture and the availability list start fresh and Dispose
 * releases the fixture afterwards. The last tests read the shipped content or small JSON files
 * that break a rule.
 */
using Ramparo.Engine.Content;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Stats;
using Ramparo.GeneralServices.Audio;
using Ramparo.Infrastructure.Boot;

namespace Ramparo.Tests.Gameplay.Boosters;

public sealed class BoosterServiceTests : IDisposable
{
    private readonly BoosterFixture _fixture = new();
    private readonly List<(BoosterType Type, bool Available)> _availability = [];

    /// <summary>
    /// Subscribing before a test body runs means that an announcement made while boosters are
    /// spawned or added would land in the list too.
    /// </summary>
    public BoosterServiceTests() => Service.OnBoosterAvailabilityUpdated += (type, available) => _availability.Add((type, available));

    private BoosterService Service => _fixture.Service;

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Activating_a_type_runs_its_live_boosters_at_once_and_ends_with_the_longest()
    {
        var shortSaw = _fixture.SpawnPlain(BoosterType.SawBoost, returnTime: 0.5f);
        var gone = _fixture.SpawnPlain(BoosterType.SawBoost, returnTime: 0.25f);
        var longSaw = _fixture.SpawnPlain(BoosterType.SawBoost, returnTime: 1.5f);
        var grenade = _fixture.SpawnPlain(BoosterType.Grenade, returnTime: 0.5f);
        var log = new List<string>();
        Service.OnBoosterActivated += type => log.Add($"activated {type}");
        foreach (var (booster, name) in new[] { (shortSaw, "short"), (gone, "gone"), (longSaw, "long"), (grenade, "grenade") })
        {
            booster.BoosterStarted += () => log.Add($"{name} started");
            booster.BoosterFinished += () => log.Add($"{name} finished");
        }
        Service.Add(BoosterType.SawBoost, shortSaw);
        Service.Add(BoosterType.SawBoost, gone);
        Service.Add(BoosterType.SawBoost, longSaw);
        Service.Add(BoosterType.Grenade, grenade);
        // The test does not take the destroyed booster out of the service; it only lets a frame
        // pass so that the destruction takes effect. Skipping it at activation is up to the
        // service.
        gone.GameObject.Destroy();
        _fixture.Frames(1);

        _fixture.Enter();
        var run = Service.ActivateBooster(BoosterType.SawBoost);
        // No frame has passed since the call, so the event and the starts happen inside
        // ActivateBooster: first the event, then the boosters in the order of Add.
        Assert.Equal(["activated SawBoost", "short started", "long started"], log);
        // One sound is played for the whole type, although two boosters started.
        Assert.Equal([(WeaponSoundType.SawSpecial, 0f, false, MixerType.Skills, (float?)null)], _fixture.Audio.Played.Select(p => ((WeaponSoundType)p.Sound, p.Delay, p.Loop, p.Mixer, p.Volume)));

        _fixture.Seconds(1f);
        Assert.Equal(["activated SawBoost", "short started", "long started", "short finished"], log);
        // The task waits for the slowest booster: the short one is done after 0.5 s, but the run
        // lasts until 1 + 0.5 = 1.5 s.
        Assert.False(run.IsCompleted);
        _fixture.Seconds(0.5f);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal("long finished", log[^1]);
        Assert.False(Service.IsBoosterEnabled(BoosterType.SawBoost));
    }

    [Theory]
    [InlineData(BoosterType.FlamethrowerBoost, "flamethrower")]
    [InlineData(BoosterType.MachineGunBoost, "machine gun")]
    public void The_flamethrower_and_machine_gun_booster_sounds_run_from_the_activation_to_its_end(BoosterType type, string sound)
    {
        var booster = _fixture.SpawnPlain(type, returnTime: 1f);
        Service.Add(type, booster);

        var run = Service.ActivateBooster(type);
        Assert.Equal([$"{sound} on"], _fixture.Audio.BoosterSounds);
        _fixture.Seconds(1f);

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal([$"{sound} on", $"{sound} off"], _fixture.Audio.BoosterSounds);
        Assert.Empty(_fixture.Audio.Played);
    }

    [Fact]
    public void A_type_cut_short_at_the_fights_end_still_ends_its_activation_and_sound()
    {
        var booster = _fixture.SpawnPlain(BoosterType.MachineGunBoost, returnTime: 5f);
        Service.Add(BoosterType.MachineGunBoost, booster);
        var run = Service.ActivateBooster(BoosterType.MachineGunBoost);
        _fixture.Seconds(1f);

        // Cleanup comes before the booster is stopped, so the activation has to end properly even
        // when the service has already let go of its boosters. Only about 1 s of the 5 s has
        // passed, which rules out the booster's own timer as the cause of the end.
        Service.Cleanup();
        booster.ForceDeactivate();
        _fixture.Frames(2);

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(["machine gun on", "machine gun off"], _fixture.Audio.BoosterSounds);
    }

    [Fact]
    public void Buying_a_booster_takes_its_price_and_runs_it_and_one_that_is_short_of_energy_or_has_no_booster_takes_and_runs_nothing()
    {
        var saw = _fixture.SpawnPlain(BoosterType.SawBoost, returnTime: 0.5f);
        var goneGrenade = _fixture.SpawnPlain(BoosterType.Grenade, returnTime: 0.5f);
        Service.Add(BoosterType.SawBoost, saw);
        Service.Add(BoosterType.Grenade, goneGrenade);
        goneGrenade.GameObject.Destroy();
        _fixture.Frames(1);
        int price = Service.GetPriceStatValue(BoosterType.SawBoost);
        _fixture.Energy.AddResource(price - 1);
        _fixture.Enter();

        Assert.False(Service.TryBuyBooster(BoosterType.SawBoost, out var refused));
        // A refusal still hands out a task, and it is already complete, so a caller can await it
        // without a special case.
        Assert.True(refused.IsCompleted);
        Assert.Equal(price - 1, _fixture.Energy.ResourceCount.Value);
        Assert.False(Service.IsBoosterEnabled(BoosterType.SawBoost));

        // Tops 4 units up to 10, twice the saw's price of 5. All 10 must remain after the refused
        // grenade, and the saw then leaves 5.
        _fixture.Energy.AddResource(1 + price);
        // The tower's grenade booster is gone: its price is not taken.
        Assert.False(Service.TryBuyBooster(BoosterType.Grenade, out _));
        Assert.Equal(2 * price, _fixture.Energy.ResourceCount.Value);

        Assert.True(Service.TryBuyBooster(BoosterType.SawBoost, out var run));
        Assert.Equal(price, _fixture.Energy.ResourceCount.Value);
        Assert.True(Service.IsBoosterEnabled(BoosterType.SawBoost));
        Assert.False(run.IsCompleted);
        _fixture.Seconds(1f);
        Assert.True(run.IsCompletedSuccessfully);
    }

    /// <summary>
    /// The two rows together pin the rounding: rounding halves up would turn 2.5 into 3, and
    /// cutting the fraction off would turn 3.5 into 3.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.SawBoost, 5, 2)] // 2.5: halves go to the even neighbour
    [InlineData(BoosterType.FlamethrowerBoost, 7, 4)] // 3.5
    public void A_price_multiplier_changes_the_price_charged_rounded_half_to_even(BoosterType type, int basePrice, int halfPrice)
    {
        Assert.Equal(basePrice, Service.GetPriceStatValue(type));

        Service.AddPriceModifier(type, new PriceMultiplier(0.5f));

        // The stat keeps the exact fraction. GetPriceStatValue rounds it, and the rounded figure
        // is the one that decides whether the energy is enough.
        Assert.Equal(basePrice * 0.5f, Service.GetPriceStat(type).Value);
        Assert.Equal(halfPrice, Service.GetPriceStatValue(type));
        _fixture.Energy.AddResource(halfPrice - 1);
        Assert.False(Service.CanBuyBooster(type));
        _fixture.Energy.AddResource(1);
        Assert.True(Service.CanBuyBooster(type));
    }

    [Fact]
    public void Damage_applies_its_modifiers_in_order_a_replaceable_one_held_once_and_the_fights_end_clears_them()
    {
        // The second BoosterDamageMultiplier takes the place of the first, while the
        // ValueMultiplier between them stays. Saw damage at level 1 is therefore 60 × 2 × 1.5 =
        // 180; keeping the 1.2 as well would give 216.
        Service.AddDamageModifier(BoosterType.SawBoost, new BoosterDamageMultiplier(1.2f));
        Service.AddDamageModifier(BoosterType.SawBoost, new ValueMultiplier(2f));
        Service.AddDamageModifier(BoosterType.SawBoost, new BoosterDamageMultiplier(1.5f));
        // Modifiers for None are accepted without an exception and must not leak into a real type:
        // the flamethrower below still deals 6, not 54.
        Service.AddDamageModifier(BoosterType.None, new ValueMultiplier(9f));
        Service.AddPriceModifier(BoosterType.None, new PriceMultiplier(9f));

        Assert.Equal(60f * 2f * 1.5f, Service.GetDamage(BoosterType.SawBoost, 1));
        Assert.Equal(6f, Service.GetDamage(BoosterType.FlamethrowerBoost, 0));

        Service.AddPriceModifier(BoosterType.SawBoost, new PriceMultiplier(0.5f));
        Service.Cleanup();
        Assert.Equal(60f, Service.GetDamage(BoosterType.SawBoost, 1));
        Assert.Equal(5f, Service.GetPriceStat(BoosterType.SawBoost).Value);
    }

    [Fact]
    public void Availability_is_told_for_every_registered_type_in_registration_order_on_every_block_change_and_after_cleanup()
    {
        // The fixture's container has initialised the service, as a mode's container does.
        var gun = _fixture.SpawnPlain(BoosterType.MachineGunBoost, 1f);
        var lost = _fixture.SpawnPlain(BoosterType.SawBoost, 1f);
        var grenade = _fixture.SpawnPlain(BoosterType.Grenade, 1f);
        Service.Add(BoosterType.MachineGunBoost, gun);
        Service.Add(BoosterType.SawBoost, lost);
        Service.Add(BoosterType.Grenade, grenade);
        lost.GameObject.Destroy();
        _fixture.Frames(1);

        // A block died in the fight.
        _fixture.Blocks.RemoveBlock();
        // The exact match also proves that Add and the destruction announced nothing by
        // themselves. A type whose only booster is gone is reported as unavailable, not left out.
        Assert.Equal([(BoosterType.MachineGunBoost, true), (BoosterType.SawBoost, false), (BoosterType.Grenade, true)], _availability);

        _availability.Clear();
        // Cleanup drops the boosters but keeps the types and their order, so the next update still
        // reports all three, now as unavailable.
        Service.Cleanup();
        Service.UpdateBoostersAvailability();
        Assert.Equal([(BoosterType.MachineGunBoost, false), (BoosterType.SawBoost, false), (BoosterType.Grenade, false)], _availability);

        Service.Dispose();
        _availability.Clear();
        _fixture.Blocks.RemoveBlock();
        Assert.Empty(_availability);
    }

    [Fact]
    public void Asking_about_a_type_without_configuration_or_never_registered_is_a_programming_error()
    {
        // GetConfig answers null for a type it does not know, whereas the price and damage lookups
        // throw, and the price message has to name the type.
        Assert.Null(Service.GetConfig(BoosterType.None));
        Assert.Contains("None", Assert.Throws<InvalidOperationException>(() => Service.GetPriceStat(BoosterType.None)).Message);
        Assert.Throws<InvalidOperationException>(() => Service.GetDamage(BoosterType.None, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Service.GetDamage(BoosterType.SawBoost, -1));
        // SawBoost has a configuration here but was never passed to Add, and that is enough to
        // make AnyBoosterExist throw. IsBoosterEnabled answers false in the same state.
        Assert.Contains("SawBoost", Assert.Throws<InvalidOperationException>(() => Service.AnyBoosterExist(BoosterType.SawBoost)).Message);
        Assert.False(Service.IsBoosterEnabled(BoosterType.SawBoost));
    }

    [Fact]
    public void The_shipped_boosters_have_one_configuration_each_with_a_damage_per_level_and_a_price()
    {
        var shipped = ContentFolder.BesideExecutable().Read<BoostersConfigList>();

        Assert.Equal(
            [BoosterType.SawBoost, BoosterType.FlamethrowerBoost, BoosterType.MachineGunBoost, BoosterType.Grenade],
            shipped.list.Select(c => c.BoosterType));
        foreach (var type in new[] { BoosterType.SawBoost, BoosterType.FlamethrowerBoost, BoosterType.MachineGunBoost })
        {
            var powers = shipped.Get(type)!.attackPowers;
            Assert.True(powers.Length > 1, $"{type} has a damage for more than one weapon level");
            // Pairs each damage with its successor: 10, 20, 30 gives (10, 20) and (20, 30). A
            // single damage would give no pairs and pass unseen, hence the length check before it.
            Assert.True(powers.Zip(powers.Skip(1)).All(p => p.First < p.Second), $"{type} hits harder with every weapon level");
        }
        Assert.All(shipped.list, c => Assert.InRange(c.price, 1, 10));
    }

    [Fact]
    public void Every_shipped_booster_picture_is_painted_by_the_game()
    {
        var content = ContentFolder.BesideExecutable();
        // A preview is only a name in the JSON, so the names are compared with the sprites that
        // GameSprites puts into the catalogue.
        var sprites = RamparoGame.GameSprites(new SpriteCatalogue());

        var previews = content.Read<BoostersConfigList>().list.Select(c => c.preview)
            .Concat(content.Read<UpgradeBoosterConfigList>().configs.Select(c => c.preview));

        Assert.All(previews, name => Assert.True(sprites.Contains(name), $"no sprite \"{name}\" is painted"));
    }

    /// <summary>
    /// Each row breaks one rule: a repeated type, the type None, an empty damage list, a negative
    /// price. For the repeated type it is the second entry that must be named.
    /// </summary>
    [Theory]
    [InlineData("""{ "list": [ { "_boosterType": "SawBoost", "attackPowers": [1], "price": 1, "preview": "a" }, { "_boosterType": "SawBoost", "attackPowers": [2], "price": 2, "preview": "b" } ] }""", "$.list[1]._boosterType")]
    [InlineData("""{ "list": [ { "_boosterType": "None", "attackPowers": [1], "price": 1, "preview": "a" } ] }""", "$.list[0]._boosterType")]
    [InlineData("""{ "list": [ { "_boosterType": "Grenade", "attackPowers": [], "price": 1, "preview": "a" } ] }""", "$.list[0].attackPowers")]
    [InlineData("""{ "list": [ { "_boosterType": "Grenade", "attackPowers": [1], "price": -1, "preview": "a" } ] }""", "$.list[0].price")]
    public void A_boosters_file_that_breaks_a_rule_is_refused_naming_the_field(string json, string field)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "boosters.json"), json);

        var e = Assert.Throws<ContentLoadException>(() => new ContentFolder(folder.Path).Read<BoostersConfigList>("boosters.json"));

        Assert.Equal(field, e.Field);
    }
}
