/*
 * Checks that the shared character animator turns method calls into animator parameters and passes
 * clip events on, and that particle systems receive the right sprites. Controller and Character
 * build an animator with or without a booster state, while Particles and SkinParticles build the
 * systems to be dressed. Animator tests set a parameter, run frames through the fixture and read
 * the current state. Sprite tests need no frames, since the setters act at once.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Enemies.Effects;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

/// <summary>The shared animator wrapper and the sprite setters of the enemies' particles.</summary>
public sealed class CharacterAnimatorTests : IDisposable
{
    private readonly EnemyPartsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Idle, an attack that loops while "attack" holds and shoots half-way, and (when asked) a booster state.</summary>
    private static AnimatorController Controller(bool withBooster)
    {
        // Leaving the booster out removes the parameter as well as the state, so the same wrapper
        // can be tried on a controller that does not know the trigger.
        var c = new AnimatorController("character").AddParameter("attack", false);
        if (withBooster)
            c.AddParameter("booster", AnimatorParameterType.Trigger);
        var layer = c.AddLayer("base");
        var idle = layer.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        // The event sits at 0.25 s of a 0.5 s loop, so it comes at 0.25 s, 0.75 s and so on for as
        // long as the flag holds.
        var attack = layer.AddState("attack", new AnimationClip("attack", 0.5f, loop: true).Event(0.25f, "AttackEvent"));
        idle.AddTransition(attack).When("attack");
        // No exit time is set, so clearing the flag ends the attack without waiting for the clip
        // to finish.
        attack.AddTransition(idle).When("attack", AnimatorConditionMode.IfNot);
        if (withBooster)
            layer.AddAnyStateTransition(layer.AddState("booster", new AnimationClip("booster", 1f))).When("booster");
        return c;
    }

    /// <summary>
    /// Returns the wrapper and hands out its animator, so a test can act on one and observe the
    /// other. The wrapper is given its animator by SetAnimator, after activation.
    /// </summary>
    private BaseAnimator Character(out Animator animator, bool withBooster)
    {
        var go = _f.Inactive("Character");
        animator = go.AddComponent(new Animator { Controller = Controller(withBooster) });
        var wrapper = go.AddComponent<BaseAnimator>();
        go.SetActive(true);
        wrapper.SetAnimator(animator);
        return wrapper;
    }

    [Fact]
    public void The_attack_flag_drives_the_attack_clip_whose_shot_event_is_raised_once_a_pass()
    {
        var character = Character(out var animator, withBooster: false);
        int shots = 0;
        character.OnAttackEventCalled += () => shots++;

        character.SetAttackBoolean(true);
        Assert.True(animator.GetBool("attack"));
        // One second is two passes of the clip, hence two shots. The same span after the flag is
        // cleared must add none.
        _f.Frames(100);
        Assert.Equal(2, shots);

        character.SetAttackBoolean(false);
        _f.Frames(100);
        Assert.Equal(2, shots);
        Assert.Equal("idle", animator.GetCurrentState(0).Name);
    }

    /// <summary>
    /// Both wrappers get the same call. Only the controller matters: the one without the parameter
    /// must stay in idle and not throw.
    /// </summary>
    [Fact]
    public void The_booster_trigger_fires_only_on_a_controller_that_has_it_and_is_no_error_on_one_without()
    {
        var boosted = Character(out var withBooster, withBooster: true);
        var plain = Character(out var without, withBooster: false);

        boosted.SetBoosterTrigger();
        plain.SetBoosterTrigger();
        _f.Frames(1);

        Assert.Equal("booster", withBooster.GetCurrentState(0).Name);
        Assert.Equal("idle", without.GetCurrentState(0).Name);
    }

    [Fact]
    public void A_weapon_animator_is_a_character_animator_that_finds_its_own_animator_until_given_another()
    {
        var go = _f.Inactive("Gun");
        var own = go.AddComponent(new Animator { Controller = Controller(withBooster: true) });
        var weapon = go.AddComponent<WeaponAnimator>();
        _f.Container.Inject(weapon);
        go.SetActive(true);
        // Held as the base type, so the calls below go through the members that all characters
        // share.
        BaseAnimator character = weapon;

        // No SetAnimator call has been made yet, so the weapon must have picked up the animator on
        // its own object.
        Assert.Same(own, character.Anim);
        character.SetBoosterTrigger();
        _f.Frames(1);
        Assert.Equal("booster", own.GetCurrentState(0).Name);

        var other = go.CreateChild("Barrel").AddComponent(new Animator { Controller = Controller(withBooster: false) });
        character.SetAnimator(other);
        // The property and the weapon's own field must both follow the change. If one kept the old
        // animator, the two would drive different objects.
        Assert.Same(other, weapon.Anim);
        Assert.Same(other, weapon.animator);
    }

    /// <summary>
    /// Each call creates a new object, so tests can check by reference which sprite arrived, or by
    /// name.
    /// </summary>
    private static Sprite Sprite(string name) =>
        new(name, new TextureId(1), new Vector2(8f), new Rect(0, 0, 4, 4), 100f, new Vector2(0.5f));

    private static ParticleSystem Particles(GameObject parent, string name) => parent.CreateChild(name).AddComponent<ParticleSystem>();

    [Fact]
    public void A_hit_effect_shows_its_sprites_as_the_first_sheet_frame_of_each_present_system_of_its_group()
    {
        var go = _f.Inactive("Hit effect");
        var sheet = Particles(go, "Sheet");
        // A system with sheet frames has frame 0 replaced and the later ones kept, while a system
        // without any takes the sprite in its Sprite property.
        sheet.SheetFrames.AddRange([Sprite("old 0"), Sprite("old 1")]);
        var single = Particles(go, "Single");
        var additive = Particles(go, "Additive");
        // The null entry stands for a system missing from the group. It must be skipped without
        // keeping the one after it from being set.
        var setter = go.AddComponent(new EffectSpriteSetter { _mainEffectParticles = [sheet, null, single], _additiveEffectParticles = [additive] });
        go.SetActive(true);
        var main = Sprite("bullet");
        var extra = Sprite("drops");

        setter.SetSpriteForMainParticle(main);
        Assert.Same(main, sheet.SheetFrames[0]);
        Assert.Equal("old 1", sheet.SheetFrames[1].Name);
        Assert.Same(main, single.Sprite);
        Assert.True(additive.Sprite == null);

        setter.SetSpriteForAdditiveParticle(extra);
        Assert.Same(extra, additive.Sprite);
        Assert.Same(main, single.Sprite);
    }

    /// <summary>
    /// Renderer and group counts are separate so that a test can make them differ. Renderer i wears
    /// "skin i", and each group holds two systems, which shows that a whole group is dressed and
    /// not just its first system.
    /// </summary>
    private ParticleSpriteSetter SkinParticles(int renderers, int groups, out ParticleSystem[][] systems)
    {
        var go = _f.Inactive("Skinned enemy");
        var all = new ParticleSystem[groups][];
        for (int g = 0; g < groups; g++)
            all[g] = [Particles(go, $"group {g} a"), Particles(go, $"group {g} b")];
        systems = all;
        var setter = go.AddComponent(new ParticleSpriteSetter
        {
            _spriteRenderers = Enumerable.Range(0, renderers).Select(i => go.CreateChild($"part {i}").AddComponent(new SpriteRenderer { Sprite = Sprite($"skin {i}") })).ToArray(),
            _particleSystemArrays = all.Select(a => new ParticleSystemArray { Array = a }).ToArray(),
        });
        _f.Container.Inject(setter);
        go.SetActive(true);
        return setter;
    }

    [Fact]
    public void A_skin_dresses_each_particle_group_in_the_sprite_of_its_renderer()
    {
        var setter = SkinParticles(2, 2, out var systems);

        setter.SetParticlesSprites();

        // Groups and renderers are paired by index: group 0 wears skin 0 and group 1 wears skin 1.
        for (int g = 0; g < 2; g++)
            Assert.All(systems[g], s => Assert.Equal($"skin {g}", s.Sprite!.Name));
        Assert.Empty(_f.Console.Lines);
    }

    /// <summary>
    /// The counts must match before anything is assigned. Groups 0 and 1 do have a renderer, yet
    /// they stay undressed too, so a mismatch leaves no half-dressed enemy.
    /// </summary>
    [Fact]
    public void Two_renderers_for_three_particle_groups_are_reported_and_leave_every_system_as_it_was()
    {
        var setter = SkinParticles(2, 3, out var systems);

        setter.SetParticlesSprites();

        Assert.Equal(["error: Skinned enemy can't load data into ParticleSpriteSetter!"], _f.Console.Lines);
        Assert.All(systems.SelectMany(s => s), s => Assert.True(s.Sprite == null));
    }
}
