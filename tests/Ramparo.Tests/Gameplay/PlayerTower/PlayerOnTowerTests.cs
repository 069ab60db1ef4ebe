/*
 * Checks the hero on its tower: the animations the two share, death, portal jumps, its place on
 * the top block, replacement by PlayerOnTowerService, and the dressing of a skin. Most tests start
 * from HeroOnTower, which builds a tower with stored blocks, and then run frames before and after
 * an action. Hero and tower each have their own animator, so many checks ask both whether they
 * react together or apart. Animator parameters can be read right after a call, while some states
 * are checked after another frame.
 */
using Ramparo.Data;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Content;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.GeneralServices.Audio;
using Ramparo.Packages.Logging;

namespace Ramparo.Tests.Gameplay.PlayerTower;

public sealed class PlayerOnTowerTests : IDisposable
{
    private readonly TowerFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A tower of <paramref name="blocks"/> stored blocks with the game's hero on it, as the load-level state leaves it.</summary>
    private (Tower Tower, PlayerOnTower Hero) HeroOnTower(int blocks = 3)
    {
        var build = _f.Build(new MemoryKeyValueStore());
        // Block i gets level i and goes on top, so List[0] is the lowest block. The progress has
        // to be filled before RestoreBlocks puts the blocks on the tower.
        for (int i = 0; i < blocks; i++)
            build.BlocksProgress.AddBlock(new BlockData { blockLvl = i }, BlockAttachPos.top);
        var tower = _f.SpawnTower(_f.SpawnPlayer());
        build.RestoreBlocks(tower);
        return (tower, tower.Player!);
    }

    private static Animator HeroAnimator(PlayerOnTower hero) => hero.GunAnimator.Anim;

    /// <summary>
    /// Counts the state being blended into as well as the current one, since a transition may still
    /// be running when a test looks.
    /// </summary>
    private static bool InState(Animator animator, string state) => animator.GetCurrentState(0).IsName(state) || animator.GetNextState(0).IsName(state);

    [Fact]
    public void A_killing_hit_plays_death_on_both_animators_and_no_damage_and_switches_off_both_colliders()
    {
        var (tower, hero) = HeroOnTower();
        _f.Frames(2);

        hero.TakeDamage(new DamageData(100f));

        Assert.False(hero.IsAlive);
        Assert.True(InState(HeroAnimator(hero), "Death"));
        // A killing hit must not raise the damage flag as well, or the animators would have two
        // reactions to choose from.
        Assert.False(HeroAnimator(hero).GetBool(PlayerAnimator.Damage));
        Assert.True(tower.TowerAnimator.Anim.GetBool(PlayerAnimator.Death));
        Assert.False(tower.TowerAnimator.Anim.GetBool(PlayerAnimator.Damage));
        Assert.False(tower.Collider.Enabled);
        Assert.False(hero.DamageColliderComponent.DamageCollider!.Enabled);
        Assert.Contains(_f.Audio.Played, p => p.Sound.Equals(SoundType.CharacterDeath));
    }

    [Fact]
    public void A_hit_that_leaves_health_plays_damage_on_both_animators()
    {
        var (tower, hero) = HeroOnTower();
        _f.Frames(2);

        hero.TakeDamage(new DamageData(30f));

        Assert.True(HeroAnimator(hero).GetBool(PlayerAnimator.Damage));
        Assert.True(tower.TowerAnimator.Anim.GetBool(PlayerAnimator.Damage));
        // The flag is set by the hit itself; the animator needs a frame to act on it and move
        // towards the Damage state.
        _f.Frames(1);
        Assert.True(InState(HeroAnimator(hero), "Damage"));
        // A hit that is survived must leave the tower's collider on, unlike a killing one.
        Assert.True(tower.Collider.Enabled);
    }

    [Fact]
    public void The_hero_hears_of_its_death_before_the_game_loop_does()
    {
        var (tower, hero) = HeroOnTower();
        // Starts as null, and Assert.False rejects null, so the test also fails if OnDied is never
        // raised.
        bool? towerColliderOnAtLoss = null;
        // Reads the collider inside the handler, because after ForceKill returns it could no
        // longer be told which came first.
        hero.OnDied += () => towerColliderOnAtLoss = tower.Collider.Enabled;

        hero.ForceKill();

        Assert.False(towerColliderOnAtLoss);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_block_lost_in_the_fight_makes_the_tower_bounce_only_while_the_hero_lives(bool alive)
    {
        var (tower, hero) = HeroOnTower();
        _f.Frames(2);
        if (!alive)
            hero.ForceKill();

        tower.Blocks.List[0].ForceKill();
        // Long enough for the block's delayed death, which is announced about 15 frames after the
        // kill, and for the bounce that follows it.
        _f.Frames(30);

        // The block leaves the list whether or not the hero lives; only the bounce depends on the
        // hero.
        Assert.Equal(2, tower.BlocksCount);
        Assert.Equal(alive, InState(tower.TowerAnimator.Anim, "Bounce"));
    }

    [Fact]
    public void The_start_portal_jump_is_the_heros_own_and_the_win_portal_jump_is_on_both_animators()
    {
        var (tower, hero) = HeroOnTower();
        _f.Frames(2);

        hero.JumpFromPortal();
        _f.Frames(1);
        Assert.True(InState(HeroAnimator(hero), "JumpFromPortal"));
        Assert.False(tower.TowerAnimator.Anim.GetBool(PlayerAnimator.JumpFromPortal));

        // A light hit brings up the health bar, so that its hiding by the jump into the portal can
        // be seen.
        hero.TakeDamage(new DamageData(10f));
        var bar = hero.GetComponent<HealthableView>()!.healthBar;
        Assert.True(bar.GameObject.ActiveSelf);
        hero.JumpIntoPortal();
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.True(HeroAnimator(hero).GetBool(PlayerAnimator.JumpIntoPortal));
        Assert.True(tower.TowerAnimator.Anim.GetBool(PlayerAnimator.JumpIntoPortal));
    }

    [Fact]
    public void The_hero_stands_on_the_top_block_drawn_in_front_of_the_stack_and_rides_along_as_the_tower_rolls()
    {
        var (tower, hero) = HeroOnTower(3);
        // The mover gets its speed before the driver is added, because the driver calls Move on
        // every physics step from then on.
        tower.Mover.Initialize(PlayerTowerConfigs.MoveSpeed);
        tower.BlocksFalling.Enable();
        tower.GameObject.AddComponent(new MoverDriver { Mover = tower.Mover });

        _f.Frames(200);

        var top = tower.Blocks.List[2].TopPos;
        // Guards the checks below: on a tower that never moved, the hero would match the top block
        // without riding along.
        Assert.True(tower.Transform.Position.X > 1f, "the tower rolled");
        Assert.Equal(top.X, hero.Transform.Position.X, 4);
        Assert.Equal(top.Y, hero.Transform.Position.Y, 4);
        int heroOrder = hero.GetComponent<SortingGroup>()!.SortingOrder;
        // The hero's order must be above that of each block, or part of the stack would be drawn
        // over it.
        Assert.All(tower.Blocks.List, b => Assert.True(heroOrder > b.GetComponentInChildren<SortingGroupComponent>()!.SortingOrder));
    }

    [Fact]
    public void A_new_hero_takes_the_place_of_the_one_still_standing()
    {
        // Uses a start health of 250 so that the check below shows the value coming from this
        // config.
        var service = new PlayerOnTowerService(new PlayerOnTowerFactory(_f.Container, new PlayerOnTowerConfig { startHealth = 250, template = new HeroTemplate(TowerFixture.Sprites) }), _f.Boosters);
        var carrier = _f.SpawnTower().playerParentTransform;
        var roadEffects = _f.RoadEffects();
        _f.Host.Enter();

        var first = service.CreateNew(carrier, roadEffects);
        var second = service.CreateNew(carrier, roadEffects);
        // The replaced hero is checked after a frame has passed, when its destruction has taken
        // effect.
        _f.Frames(1);

        // Each new hero's grenade is one of the boosters the grenade button sets off.
        Assert.Equal(BoosterType.Grenade, second.playerWeapon.BoosterType);
        Assert.True(_f.Boosters.AnyBoosterExist(BoosterType.Grenade));
        _ = second.playerBoosterComponent!.Activate(BoosterType.Grenade);
        // Single throws unless exactly one grenade is among the scene's root objects, so a second
        // one thrown by the same press would fail the test.
        var grenade = _f.Host.Scenes.ActiveScene.RootObjects.Single(g => g.Name == "Grenade (Clone)").GetComponent<PlayerBoosterTemplate>()!;
        Assert.Same(roadEffects.RoadHitBulletEffectRoot, grenade.RoadEffectsParent);
        Assert.Equal(second.playerWeapon.bulletSpawnPos.Position, grenade.Transform.Position);

        Assert.True(first == null);
        Assert.Same(second, service.CurrentPlayerOnTower);
        Assert.Same(carrier, second.Transform.Parent);
        Assert.Equal(250f, second.HealthComponent.Health.Value);
        Assert.Equal(PlayerOnTowerFactory.SortingOrder, second.GetComponent<SortingGroup>()!.SortingOrder);
        Assert.Equal(-5200, second.GetComponent<HealthableView>()!.healthBar.sortingGroup.SortingOrder);

        // The hero is a child of the carrier and is destroyed with it. The service must then
        // return a real null, since Assert.Null does not go through the engine's == for destroyed
        // objects.
        carrier.GameObject.Destroy();
        _f.Frames(1);
        Assert.Null(service.CurrentPlayerOnTower);
    }

    /// <summary>
    /// The skin has two renderers, so two sprites fit, while one or three are refused as a whole:
    /// no renderer changes and one line is logged.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(1, false)]
    public void A_skin_dresses_renderer_i_with_sprite_i_and_one_of_another_size_is_refused(int sprites, bool dressed)
    {
        var console = new RecordingConsole();
        var skin = new GameObject("Skin", _f.Host.Scenes.ActiveScene).AddComponent<SkinComponent>();
        skin.Construct(new Log.Gameplay(new LoggerFactory(console, new Resources(ContentFolder.BesideExecutable()))));
        skin.spriteRenderers = [.. Enumerable.Range(0, 2).Select(i => skin.GameObject.CreateChild($"part {i}").AddComponent<SpriteRenderer>())];
        var before = TowerFixture.Sprites[HeroSprites.Body];
        // Gives both renderers a known sprite, so that a partly applied skin would show up as a
        // difference.
        skin.spriteRenderers.ForEach(r => r.Sprite = before);
        var skins = new[] { TowerSprites.Chassis, TowerSprites.Wheel, TowerSprites.Tent }.Take(sprites).Select(n => TowerFixture.Sprites[n]).ToList();

        skin.SetSkin(skins);

        Assert.Equal(dressed ? skins : [before, before], skin.spriteRenderers.Select(r => r.Sprite));
        Assert.Equal(dressed ? 0 : 1, console.Lines.Count(l => l.Contains(SkinComponent.CountMismatch)));
    }
}
