/*
 * Checks how worn gear reaches the hero: sprites on clothes and gun, health on top of the start
 * health, and attack on the gun. A test gains an item through GearRig, applies it with the gear
 * service or upgrades its slot, and then reads the hero that the fixture spawned. Expected numbers
 * follow the rule noted at the fixture field: rarities 0, 1 and 2 at the first level give 10, 20
 * and 40. Some tests alter a gear config in place, and they do so before the item is gained and
 * applied.
 */
using Ramparo.Buffs;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Rendering;
using Ramparo.Gameplay.Characters;
using Ramparo.Tests.Data.PlayerStuff;

namespace Ramparo.Tests.Gameplay.PlayerTower;

/// <summary>The hero wears its equipped gear: the clothes' and the gun's sprites, their health on top of its start health and the gun's extra attack, applied anew on every gear change.</summary>
public sealed class HeroGearTests : IDisposable
{
    private const int StartHealth = 100;

    // Every test design adds 10 at its lowest, doubling per rarity and growing by half per level.
    private readonly TowerFixture _f = new(gearStartEffect: TestGear.StartEffect);

    public void Dispose() => _f.Dispose();

    private GearRig Gear => _f.Gear;

    /// <summary>
    /// Runs one frame after spawning, so that the tests start from a hero that has been through the
    /// game loop once.
    /// </summary>
    private PlayerOnTower Hero()
    {
        var hero = _f.SpawnPlayer(health: StartHealth);
        _f.Frames(1);
        return hero;
    }

    /// <summary>
    /// Looks at the first renderer only, and treats a part name other than TopClothesName as the
    /// body clothes.
    /// </summary>
    private static Sprite? Worn(PlayerOnTower hero, string part) =>
        (part == HeroTemplate.TopClothesName ? hero.playerSkins.topClothes : hero.playerSkins.bodyClothes).spriteRenderers[0].Sprite;

    /// <summary>
    /// The rarity is used as the index into the type's configs, so it must be within that list.
    /// </summary>
    private Sprite Design(PlayerStuffType type, int rarity) => Gear.Lists.GetList(type).configs[rarity].GameplaySkin[0];

    [Fact]
    public void A_hero_in_common_level_1_health_gear_has_its_start_health_plus_their_effects_and_is_full()
    {
        var hero = Hero();

        Assert.Equal(StartHealth + 10f + 10f, hero.HealthComponent.CurrentFullHealth.Value);
        Assert.Equal(StartHealth + 10f + 10f, hero.HealthComponent.Health.Value);
        // Gear raises the current maximum to 120 but leaves the default at 100, so bonuses are not
        // built into the base.
        Assert.Equal(StartHealth, hero.HealthComponent.DefaultFullHealth.Value);
        Assert.Same(Design(PlayerStuffType.TopClothes, 0), Worn(hero, HeroTemplate.TopClothesName));
        Assert.Same(Design(PlayerStuffType.BodyClothes, 0), Worn(hero, HeroTemplate.BodyClothesName));
        Assert.Same(hero.PlayerStuffHandler.Player, hero);
    }

    [Fact]
    public void Equipping_a_jacket_dresses_the_hero_in_it_and_refills_it_to_the_new_maximum()
    {
        var hero = Hero();
        // Takes the hero from 120 to 70; the rarity 2 jacket then brings both maximum and health
        // to 100 + 40 + 10 = 150.
        hero.TakeDamage(new DamageData(50f));
        var jacket = Gear.Gain(PlayerStuffType.TopClothes, 2);

        Gear.Service.ApplySingleStuff(jacket);

        Assert.Same(Design(PlayerStuffType.TopClothes, 2), Worn(hero, HeroTemplate.TopClothesName));
        Assert.Equal(StartHealth + 40f + 10f, hero.HealthComponent.CurrentFullHealth.Value);
        Assert.Equal(StartHealth + 40f + 10f, hero.HealthComponent.Health.Value);
    }

    [Fact]
    public void A_better_gun_replaces_the_guns_gear_attack_instead_of_adding_to_it_and_dresses_the_gun()
    {
        var hero = Hero();
        var gun = hero.playerWeapon;
        // Takes off the 10 of the common gun worn from the start, leaving the attack the gun has
        // without gear.
        float own = gun.WeaponStats.AttackPower.Value - 10f;
        int changes = 0;
        gun.AttackPower.OnValueChanged += () => changes++;

        Gear.Service.ApplySingleStuff(Gear.Gain(PlayerStuffType.Weapon, 1));

        Assert.Equal(own + 20f, gun.CurrentAttackPower);
        // A single notification means the old bonus is swapped for the new one in one change,
        // without listeners seeing a value in between.
        Assert.Equal(1, changes);
        Assert.Same(Design(PlayerStuffType.Weapon, 1), gun.playerWeaponSkin.spriteRenderers[0].Sprite);

        // Going back to the weaker gun must lower the attack again: own + 10, not own + 30.
        Gear.Service.ApplySingleStuff(Gear.Gain(PlayerStuffType.Weapon, 0));
        Assert.Equal(own + 10f, gun.CurrentAttackPower);
    }

    [Fact]
    public void Raising_a_slot_relevels_the_worn_gear_and_the_hero_takes_its_new_effect()
    {
        var hero = Hero();
        // Dust and designs are stocked first, so that the slot upgrade can be paid for.
        Gear.Dust.Add(1000);
        Gear.Designs.Add(PlayerStuffType.BodyClothes, 10);

        Gear.Slots.UpgradeSlotSingle(PlayerStuffType.BodyClothes);

        // One level up grows the trousers' 10 by half to 15, while the jacket stays at 10, which
        // makes 125.
        Assert.Equal(StartHealth + 10f + 15f, hero.HealthComponent.CurrentFullHealth.Value);
    }

    [Fact]
    public void A_destroyed_hero_no_longer_hears_of_gear_changes()
    {
        var hero = Hero();
        hero.GameObject.Destroy();
        _f.Frames(1);

        // Must return without an exception although the hero that listened to gear changes is
        // gone.
        Gear.Service.ApplySingleStuff(Gear.Gain(PlayerStuffType.TopClothes, 1));

        Assert.True(hero == null);
    }

    [Fact]
    public void Gear_whose_effect_the_hero_cannot_take_is_skipped_with_its_error_line_and_the_rest_applies()
    {
        var hero = Hero();
        var jacket = Gear.Lists.GetList(PlayerStuffType.TopClothes).configs[3];
        var trousers = Gear.Lists.GetList(PlayerStuffType.BodyClothes).configs[3];
        // A damage or push effect on clothes is one the hero can't take; each is logged and adds
        // nothing, so the maximum falls back to the bare 100.
        jacket.buffType = BuffType.damage;
        trousers.buffType = BuffType.enemyPush;
        Gear.Service.ApplySingleStuff(Gear.Gain(PlayerStuffType.TopClothes, 3));
        Gear.Service.ApplySingleStuff(Gear.Gain(PlayerStuffType.BodyClothes, 3));

        Assert.Contains("error: Cant apply damage buff", Gear.Console.Lines);
        Assert.Contains("error: Cant apply enemyPush buff", Gear.Console.Lines);
        Assert.Equal(StartHealth, hero.HealthComponent.CurrentFullHealth.Value);
        // Dressing does not depend on the effect: the jacket is worn although its buff was
        // refused.
        Assert.Same(Design(PlayerStuffType.TopClothes, 3), Worn(hero, HeroTemplate.TopClothesName));
    }

    [Fact]
    public void A_design_with_another_number_of_sprites_than_the_clothes_has_renderers_leaves_the_hero_as_it_was()
    {
        var hero = Hero();
        var design = Gear.Lists.GetList(PlayerStuffType.BodyClothes).configs[1];
        // Two sprites don't match the number of renderers on the trousers, so the old sprite stays
        // and the mismatch is logged.
        design.GameplaySkin = [Design(PlayerStuffType.BodyClothes, 1), Design(PlayerStuffType.BodyClothes, 2)];

        Gear.Service.ApplySingleStuff(Gear.Gain(PlayerStuffType.BodyClothes, 1));

        Assert.Same(Design(PlayerStuffType.BodyClothes, 0), Worn(hero, HeroTemplate.BodyClothesName));
        Assert.Contains(Gear.Console.Lines, line => line.Contains(SkinComponent.CountMismatch, StringComparison.Ordinal));
        // The health still applies although the look was refused: 100 + 10 + 20 = 130.
        Assert.Equal(StartHealth + 10f + 20f, hero.HealthComponent.CurrentFullHealth.Value);
    }

    /// <summary>
    /// Both guns add to the gun's sum, 20 + 10 = 30, even the one created with false; the rarity 2
    /// booster gives the grenade 40 and the jacket gives 10 health.
    /// </summary>
    [Fact]
    public void The_effects_add_up_by_kind_gun_damage_grenade_damage_and_health()
    {
        var items = new[]
        {
            Gear.GiveOut.CreateStuff(PlayerStuffType.Weapon, 1, true),
            Gear.GiveOut.CreateStuff(PlayerStuffType.Booster, 2, true),
            Gear.GiveOut.CreateStuff(PlayerStuffType.Weapon, 0, false),
            Gear.GiveOut.CreateStuff(PlayerStuffType.TopClothes, 0, true),
        };
        var rejected = new List<BuffType>();

        var (health, gun, grenade) = PlayerStuffHandler.SumEffects(items, rejected.Add);

        Assert.Equal((10f, 30f, 40f), (health, gun, grenade));
        Assert.Empty(rejected);
    }
}
