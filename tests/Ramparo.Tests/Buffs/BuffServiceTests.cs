/*
 * Covers the life of a mode's abilities: offering them when a weapon evolves, choosing, storing,
 * reloading, rerolling and clearing them, and showing them on the panel. Most tests build a
 * BuffFixture, act through its Service, let interface time pass with Ui.Seconds, and then compare
 * the panel with the record read back from the store. Two pieces of state drive the results: the
 * owned abilities with their level index, and a next offer level per weapon type. An evolution
 * brings an offer when its level index is not below that next level and is within the weapon's
 * levels. The slot query is tested on a BuffServiceHandler built directly, with no interface.
 */
using Ramparo.Buffs;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.UI.Buffs;
using Ramparo.Gameplay.BuffHandler;

namespace Ramparo.Tests.Buffs;

public sealed class BuffServiceTests
{
    [Fact]
    public void A_first_saw_evolution_offers_two_saw_abilities_and_after_the_choice_no_other_saw_evolving_from_that_level_brings_one()
    {
        using var f = new BuffFixture();
        Assert.True(f.Service.IsEvoHasBuff(WeaponType.Saw, 0));

        var offer = f.Service.TryToShowBuffOffer(WeaponType.Saw, 0);
        // Gives the panel time to appear; the task must still be pending, since it completes with
        // the player's choice.
        f.Ui.Seconds(0.5f);
        Assert.False(offer.IsCompleted, "the offer did not wait for the choice");
        // The lowest draws pick the first two saw abilities in config order, leaving enemyPush
        // out. Nothing is owned yet, so both come at level index 0.
        Assert.Equal(
            [(BuffType.damage, 0), (BuffType.addSawBooster, 0)],
            f.Panel.Buttons.Select(b => (b.CurrentBuff.Config.buffType, b.CurrentBuff.LvlIndex)));
        Assert.All(f.Panel.Buttons, b => Assert.True(b.GameObject.ActiveSelf));
        // The next offer level is saved as soon as the offer is shown, before anything is chosen.
        Assert.Equal(1, f.Stored().savedBuffsOffers.Single(s => s.weaponType == WeaponType.Saw).levelIndex);

        f.Choose(1);
        f.Ui.Seconds(0.1f);
        Assert.True(BuffFixture.Ended(offer), "the offer did not end with the choice");
        Assert.True(f.Panel.IsBuffChosen);
        var owned = Assert.Single(f.Stored().currentLevelBuffs);
        Assert.Equal(("SawaddSawBooster", WeaponType.Saw, BuffType.addSawBooster, 0), (owned._id, owned._weaponType, owned._buffType, owned._lvlIndex));
        // One finished choice leads to one rate-us request.
        Assert.Equal(1, f.RateUs.Asked);

        // The next offer level for saws is now 1, so an evolution from 0 brings nothing while one
        // from 1 still does. The machine gun keeps its own count, which is still 0.
        Assert.False(f.Service.IsEvoHasBuff(WeaponType.Saw, 0));
        var again = f.Service.TryToShowBuffOffer(WeaponType.Saw, 0);
        f.Ui.Seconds(0.1f);
        // The flow ends at once with false when the evolution brings no offer, as opposed to true
        // after a choice.
        Assert.False(BuffFixture.Ended(again));
        Assert.True(f.Service.IsEvoHasBuff(WeaponType.Saw, 1));
        Assert.True(f.Service.IsEvoHasBuff(WeaponType.MachineGun, 0));
        Assert.False(f.Service.IsEvoHasBuff(WeaponType.Saw, 4), "an evolution past the last weapon level brought an offer");
    }

    [Fact]
    public void An_ability_is_offered_at_its_next_level_until_its_top_and_a_lone_offer_hides_the_second_button()
    {
        using var f = new BuffFixture();
        var damage = f.Get(WeaponType.Saw, BuffType.damage);
        // Level indices start at 0. Damage has three levels, so index 1 leaves index 2 to offer;
        // the extra saw at 1 and push at 0 are at their last level and drop out.
        f.Service.AddBuff(new BuffInstance(damage, 1));
        f.Service.AddBuff(new BuffInstance(f.Get(WeaponType.Saw, BuffType.addSawBooster), 1));
        f.Service.AddBuff(new BuffInstance(f.Get(WeaponType.Saw, BuffType.enemyPush), 0));

        var offer = f.Service.TryToShowBuffOffer(WeaponType.Saw, 0);
        f.Ui.Seconds(0.5f);
        var shown = Assert.Single(f.Panel.CurrentOfferedBuffs);
        Assert.Same(damage, shown.Config);
        Assert.Equal(2, shown.LvlIndex);
        Assert.True(f.Panel.Buttons[0].GameObject.ActiveSelf);
        Assert.False(f.Panel.Buttons[1].GameObject.ActiveSelf);

        f.Choose(0);
        f.Ui.Seconds(0.1f);
        Assert.True(offer.IsCompletedSuccessfully);
        // The choice took damage to index 2, its last, so no saw ability has a level left.
        Assert.Empty(f.Service.GiveOutRewardBuffsInstances(WeaponType.Saw));

        // Nothing left to offer: the panel stays hidden, the next offer level still moves on, and the flow goes on at once.
        var empty = f.Service.TryToShowBuffOffer(WeaponType.Saw, 1);
        f.Ui.Seconds(0.05f);
        // The result is true although no button was pressed, so a caller cannot read true as proof
        // that an ability was gained.
        Assert.True(BuffFixture.Ended(empty));
        Assert.Equal(2, f.Service.Handler.GetNextLevel(WeaponType.Saw).levelIndex);
        Assert.Equal(0f, f.Panel.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Owned_abilities_come_back_from_the_store_in_configs_order_and_an_unknown_one_is_dropped_at_the_next_save()
    {
        // The saved order puts the machine gun first, and SawfreezeRay matches no ability in the
        // configs. The saved next offer level of 2 is what refuses the evolution from level 1
        // below.
        const string stored = """{"currentLevelBuffs":[{"_id":"MachineGundamage","_weaponType":3,"_buffType":1,"_lvlIndex":1},{"_id":"SawfreezeRay","_weaponType":1,"_buffType":1,"_lvlIndex":0},{"_id":"Sawdamage","_weaponType":1,"_buffType":1,"_lvlIndex":2}],"savedBuffsOffers":[{"weaponType":1,"levelIndex":2}],"buffsWasRerolled":true}""";
        using var f = new BuffFixture(stored: s => s.SetString(BuffFixture.Key, stored));

        Assert.Equal([("Sawdamage", 2)], f.Service.GetExistBuffs(WeaponType.Saw).Select(b => (b.Config.ID, b.LvlIndex)));
        Assert.Equal([("MachineGundamage", 1)], f.Service.GetExistBuffs(WeaponType.MachineGun).Select(b => (b.Config.ID, b.LvlIndex)));
        Assert.False(f.Service.IsEvoHasBuff(WeaponType.Saw, 1));

        // Adding an ability rewrites the whole record. The new text follows config order, which
        // moves the machine gun last, leaves the unknown entry out and carries the reroll flag
        // over.
        f.Service.AddBuff(new BuffInstance(f.Get(WeaponType.Saw, BuffType.enemyPush), 0));
        var record = f.Stored();
        Assert.Equal(["Sawdamage", "SawenemyPush", "MachineGundamage"], record.currentLevelBuffs.Select(b => b._id));
        Assert.True(record.buffsWasRerolled);
    }

    [Fact]
    public void A_won_level_clears_every_owned_ability_and_offer_level_so_offers_start_again()
    {
        using var f = new BuffFixture();
        f.Service.AddBuff(new BuffInstance(f.Get(WeaponType.Saw, BuffType.damage), 0));
        // GetNextLevel hands out the live record, so writing to it changes the next query at once:
        // 3 is below 4, and the evolution is refused.
        f.Service.Handler.GetNextLevel(WeaponType.Saw).levelIndex = 4;
        Assert.False(f.Service.IsEvoHasBuff(WeaponType.Saw, 3));

        f.Service.DeleteSave();

        Assert.Empty(f.Service.GetExistBuffs(WeaponType.Saw));
        var record = f.Stored();
        Assert.Empty(record.currentLevelBuffs);
        Assert.Empty(record.savedBuffsOffers);
        Assert.True(f.Service.IsEvoHasBuff(WeaponType.Saw, 3));
        // Asking for a type with no saved entry yields one at level 0. The stored record is
        // checked before this call, while its offer list is known to be empty.
        Assert.Equal(0, f.Service.Handler.GetNextLevel(WeaponType.Saw).levelIndex);
        Assert.All(f.Service.GiveOutRewardBuffsInstances(WeaponType.Saw), b => Assert.Equal(0, b.LvlIndex));
    }

    [Fact]
    public void Re_applying_to_a_new_weapon_announces_itself_also_when_its_type_owns_nothing()
    {
        using var f = new BuffFixture();
        int applied = 0;
        f.Service.OnBuffApplied += () => applied++;
        f.Ui.Host.Enter();
        var weaponObject = new Engine.Scenes.GameObject("Weapon", f.Ui.Host.Scenes.ActiveScene);
        // The holder is put on the object before the weapon, so it is already there when the
        // weapon component is added.
        f.Ui.Project.Container.AddComponent<BuffHolder>(weaponObject);
        var weapon = weaponObject.AddComponent(new Tests.Gameplay.Boosters.BoosterFixture.BoostedWeapon { WeaponType = WeaponType.FlameThrower });

        // The event is raised even though no flamethrower ability is owned, so listeners cannot
        // take it as a sign that a stat changed.
        f.Service.ApplyWeaponBuff(weapon);
        Assert.Equal(1, applied);
        // AddBuff raises the same event with no tower standing, which brings the count to 2.
        f.Service.AddBuff(new BuffInstance(f.Get(WeaponType.Saw, BuffType.enemyPush), 0));
        Assert.Equal(2, applied);
    }

    [Fact]
    public void A_reroll_draws_other_abilities_of_the_shown_types_and_keeps_a_shown_one_whose_type_has_no_other()
    {
        using var f = new BuffFixture();
        var saw = new BuffInstance(f.Get(WeaponType.Saw, BuffType.damage), 0);
        var gun = new BuffInstance(f.Get(WeaponType.MachineGun, BuffType.damage), 0);

        // The saw has other abilities, and the lowest draw takes the first, addSawBooster. The
        // machine gun has damage alone in these configs, so its shown ability is returned again
        // and the count stays at two.
        var rerolled = f.Service.GiveOutReroll([saw, gun]);

        Assert.Equal(["SawaddSawBooster", "MachineGundamage"], rerolled.Select(b => b.Config.ID));
        // Adding an ability causes a save, so the flag is checked after a further write to the
        // store.
        f.Service.AddBuff(new BuffInstance(f.Get(WeaponType.Saw, BuffType.enemyPush), 0));
        Assert.True(f.Stored().buffsWasRerolled);
    }

    [Fact]
    public void The_owned_strip_lights_a_cell_for_each_owned_ability_with_its_level_from_the_second_on()
    {
        using var f = new BuffFixture();
        f.Service.AddBuff(new BuffInstance(f.Get(WeaponType.Saw, BuffType.damage), 0));
        f.Service.AddBuff(new BuffInstance(f.Get(WeaponType.Saw, BuffType.addSawBooster), 1));
        var strip = f.Panel.existBuffsUI;

        strip.Initialize(WeaponType.Saw, f.Service, f.Weapons);

        Assert.Equal("Saw Abilities", strip.titleText.Text);
        var cells = strip.views;
        Assert.Equal(
            [BuffSprites.CellOn, BuffSprites.CellOn, BuffSprites.CellOff, BuffSprites.CellOff, BuffSprites.CellOff],
            cells.Select(c => c.background.Sprite!.Name));
        Assert.Equal([BuffSprites.Icon(BuffType.damage), BuffSprites.Icon(BuffType.addSawBooster)], cells.Take(2).Select(c => c.icon.Sprite!.Name));
        // The text is the level index plus one and is left blank for the first level: index 0
        // shows nothing, index 1 shows "2". The backing behind the number follows the same rule.
        Assert.Equal(["", "2", "", "", ""], cells.Select(c => c.levelText.Text));
        Assert.Equal([false, true, false, false, false], cells.Select(c => c.levelBack.ActiveSelf));
        Assert.Equal([true, true, false, false, false], cells.Select(c => c.icon.GameObject.ActiveSelf));

        // The same cells are reused for another weapon, so the ones lit for the saw must go dark
        // again. The title is display text, spelled differently from the enum name FlameThrower.
        strip.Initialize(WeaponType.FlameThrower, f.Service, f.Weapons);
        Assert.Equal("Flamethrower Abilities", strip.titleText.Text);
        Assert.All(cells, c => Assert.Equal(BuffSprites.CellOff, c.background.Sprite!.Name));
    }

    [Fact]
    public void An_offer_button_shows_the_weapon_the_kind_and_the_level_description()
    {
        using var f = new BuffFixture();
        _ = f.Service.TryToShowBuffOffer(WeaponType.MachineGun, 0);
        f.Ui.Seconds(0.5f);

        // The configs hold one machine-gun ability, so a single button is active. Its first level
        // is 1.2, which the template turns into "+20%".
        var button = Assert.Single(f.Panel.Buttons, b => b.GameObject.ActiveSelf);
        Assert.Equal("MachineGun", button.weaponName.Text);
        Assert.Equal("Damage +20%", button.description.Text);
        Assert.Equal(BuffSprites.Icon(BuffType.damage), button.buffTypePreview.Sprite!.Name);
        Assert.True(button.buffTypePreview.Enabled);
        // Ends the offer flow that was started without keeping its task.
        f.Choose(0);
    }

    [Fact]
    public void The_slot_query_finds_the_offer_due_at_a_weapon_level_and_stage()
    {
        // The saved level index selects the slot that is due, and the weapon level and stage must
        // both match it. At index 1 only weapon level 1 with stage 5 passes; index 2 lies past
        // both slots.
        var slots = new WeaponBuffSlotsConfig { list = [new() { weaponLvlIndex = 0, stageIndex = 2 }, new() { weaponLvlIndex = 1, stageIndex = 5 }] };
        var handler = new BuffServiceHandler(BuffFixture.DefaultConfigs(), slots, BuffFixture.Key, new Engine.Storage.MemoryKeyValueStore(), new RecordingConsole(), new Gameplay.Weapons.ScriptedRandom());

        Assert.True(handler.IsCurrentStageHasBuff(1, 5, new SavedBuffLevel { levelIndex = 1 }));
        Assert.False(handler.IsCurrentStageHasBuff(0, 2, new SavedBuffLevel { levelIndex = 1 }));
        Assert.False(handler.IsCurrentStageHasBuff(1, 5, new SavedBuffLevel { levelIndex = 2 }));
        // With a list of one slot the answer is false even though index 0, weapon level 0 and
        // stage 2 all agree with that slot.
        Assert.False(new BuffServiceHandler(BuffFixture.DefaultConfigs(), new() { list = [slots.list[0]] }, BuffFixture.Key, new Engine.Storage.MemoryKeyValueStore(), new RecordingConsole(), new Gameplay.Weapons.ScriptedRandom())
            .IsCurrentStageHasBuff(0, 2, new SavedBuffLevel { levelIndex = 0 }));
    }

    [Fact]
    public void A_stored_level_past_the_abilitys_last_is_kept_at_its_last_with_an_error_line()
    {
        // Damage has three levels, so the stored 7 is brought down to index 2. The console line
        // names the ability and the stored index, and being at its top the ability is not offered
        // again.
        using var f = new BuffFixture(stored: s => s.SetString(BuffFixture.Key, """{"currentLevelBuffs":[{"_id":"Sawdamage","_weaponType":1,"_buffType":1,"_lvlIndex":7}],"savedBuffsOffers":[],"buffsWasRerolled":false}"""));

        Assert.Equal(2, Assert.Single(f.Service.GetExistBuffs(WeaponType.Saw)).LvlIndex);
        Assert.Contains(f.Console.Lines, l => l.Contains("Sawdamage", StringComparison.Ordinal) && l.Contains("level index 7", StringComparison.Ordinal));
        Assert.DoesNotContain(f.Service.GiveOutRewardBuffsInstances(WeaponType.Saw), b => b.Config.buffType == BuffType.damage);
    }
}
