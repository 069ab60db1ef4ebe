/*
 * Checks a spawned tower together with the stored build it mirrors: stacking, falling and dying
 * blocks, weapon calls, buying and selling, portals, drawing orders and customization panels. Many
 * tests begin with Restored, which fills a build with records, spawns a tower with a
 * call-recording hero and has the build recreate its blocks there. The build reaches the live
 * tower through the fixture's runtime service, which SpawnTower sets, so the tower must be spawned
 * before a change to the build can show on it. Tests then act, tick frames where falling or
 * destruction needs time, and compare positions, lists and recorded calls.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Tests.Gameplay.PlayerTower;

public sealed class TowerTests : IDisposable
{
    /// <summary>
    /// The height of the painted block sprite is the expected distance between two stacked blocks.
    /// </summary>
    private static readonly float BlockHeight = TowerSprites.BlockSize.Y;

    private readonly TowerFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static int Order(Block block) => block.GetComponentInChildren<SortingGroupComponent>()!.SortingOrder;

    /// <summary>
    /// Expects block i at the start point plus i block heights, so it holds only once the blocks
    /// have settled. An empty tower passes without a check.
    /// </summary>
    private static void AssertStacked(Tower tower)
    {
        var start = tower.blocksStartPoint.Position;
        for (int i = 0; i < tower.Blocks.List.Count; i++)
        {
            var position = tower.Blocks.List[i].Transform.Position;
            Assert.Equal(start.X, position.X, 4);
            Assert.Equal(start.Y + i * BlockHeight, position.Y, 3);
        }
    }

    /// <summary>A tower restored from a stored build of <paramref name="count"/> blocks, block i at level i % 10; the blocks at <paramref name="armed"/> carry saws.</summary>
    private (Tower Tower, TowerSystemInteractionsService Build) Restored(int count, params int[] armed)
    {
        // The records go into the build before a tower is spawned, so the blocks on the tower come
        // from RestoreBlocks and not from the adding.
        var store = new MemoryKeyValueStore();
        var build = _f.Build(store);
        for (int i = 0; i < count; i++)
            build.BlocksProgress.AddBlock(new BlockData { blockLvl = i % 10, weaponData = armed.Contains(i) ? new WeaponData { weaponType = WeaponType.Saw } : null }, BlockAttachPos.top);
        var tower = _f.SpawnTower(_f.SpawnHero());
        build.RestoreBlocks(tower);
        return (tower, build);
    }

    [Fact]
    public void A_tower_restored_from_the_stored_build_stacks_its_blocks_in_order_holding_the_stored_records()
    {
        // With fewer than ten blocks, i % 10 equals i, which is why the health and sprite of level
        // i are expected at place i below.
        var (tower, build) = Restored(6, 1, 4);

        Assert.Equal(6, tower.BlocksCount);
        for (int i = 0; i < 6; i++)
        {
            var block = tower.Blocks.List[i];
            // The block and the stored build share one record object, so a change made through the
            // build is seen by the block without copying.
            Assert.Same(build.BlocksProgress.List[i], block.BlockData);
            Assert.Same(build.BlocksProgress.List[i], tower.GetBlockData(i));
            Assert.Equal(_f.Upgrades.GetHP(i), block.HealthComponent.Health.Value);
            Assert.Same(TowerFixture.Sprites[TowerSprites.Block(i)], block.mainSprite.Sprite);
            Assert.Same(tower.Transform, block.Transform.Parent);
            // Drawing orders rise with the place in the tower: the block at place 5 gets -4995 and
            // its health bar -5295.
            Assert.Equal(-5000 + i, Order(block));
            Assert.Equal(-5300 + i, block.GetComponent<HealthableView>()!.healthBar.sortingGroup.SortingOrder);
            Assert.Equal(i is 1 or 4 ? WeaponType.Saw : WeaponType.None, tower.GetWeaponType(i));
        }
        AssertStacked(tower);
        Assert.Equal(tower.Blocks.TopPoint, tower.playerParentTransform.Position);
        Assert.Equal(tower.blocksStartPoint.Position.Y + 6 * BlockHeight, tower.Blocks.TopPoint.Y, 3);
        Assert.Equal(10, tower.BlockLevelsCount);
    }

    [Fact]
    public void A_block_added_at_place_0_goes_to_the_bottom_and_the_others_move_up_at_once()
    {
        var (tower, _) = Restored(3);
        var old = tower.Blocks.List.ToArray();

        // The record's orderInTower decides where AddBlock inserts the block; 0 moves the three
        // restored blocks to places 1 to 3.
        var added = _f.SpawnBlock(new BlockData { orderInTower = 0 }, tower.Transform);
        tower.Blocks.AddBlock(added);

        Assert.Equal([added, .. old], tower.Blocks.List);
        // No frame has been ticked and falling was not enabled, so AddBlock itself must have set
        // the positions and the drawing orders.
        AssertStacked(tower);
        Assert.Equal([-5000, -4999, -4998, -4997], tower.Blocks.List.Select(Order));
        Assert.Equal(tower.Blocks.TopPoint, tower.playerParentTransform.Position);
    }

    [Fact]
    public void A_block_a_unit_above_its_place_falls_0_15_a_frame_and_snaps_in_on_the_seventh_frame()
    {
        var (tower, _) = Restored(2);
        tower.BlocksFalling.Enable();
        var top = tower.Blocks.List[1].Transform;
        var place = top.Position;
        top.Position = place + new Vector2(0f, 1f);

        // Six frames cover 0.9 of the unit. The 0.1 left is less than a step of 0.15, so the
        // seventh frame lands exactly on the place instead of passing it.
        for (int frame = 1; frame <= 6; frame++)
        {
            _f.Frames(1);
            Assert.Equal(place.Y + 1f - frame * 0.15f, top.Position.Y, 4);
            // The hero's carrier follows the top point during the fall too, not just after the
            // block has landed.
            Assert.Equal(tower.Blocks.TopPoint, tower.playerParentTransform.Position);
        }
        _f.Frames(1);
        Assert.Equal(place, top.Position);
    }

    [Fact]
    public void Without_blocks_the_heros_carrier_drifts_to_the_start_point_and_with_blocks_it_sits_on_the_top()
    {
        var tower = _f.SpawnTower(_f.SpawnHero());
        tower.BlocksFalling.Enable();
        var carrier = tower.playerParentTransform;
        var start = tower.blocksStartPoint.Position;
        // From 0.5 the carrier goes to 0.35, 0.2 and 0.05 above the start point; the fourth frame
        // has less than a step left and ends exactly on it.
        carrier.Position = start + new Vector2(0f, 0.5f);

        _f.Frames(1);
        Assert.Equal(start.Y + 0.35f, carrier.Position.Y, 4);
        _f.Frames(2);
        Assert.Equal(start.Y + 0.05f, carrier.Position.Y, 4);
        _f.Frames(1);
        Assert.Equal(start, carrier.Position);

        var build = _f.Build();
        new TowerBlocksService(build, _f.Runtime).AddBlockClicked(0, 50, BlockAttachPos.top);
        // Lifting the block puts the top point well away from the carrier, so a carrier that still
        // drifted by 0.15 a frame would not reach it in one frame.
        tower.Blocks.List[0].Transform.Position += new Vector2(0f, 1f);
        _f.Frames(1);
        Assert.Equal(tower.Blocks.TopPoint, carrier.Position);
    }

    [Fact]
    public void A_dying_block_bursts_at_once_and_leaves_the_list_when_its_death_is_announced_then_the_blocks_above_fall()
    {
        var (tower, _) = Restored(3);
        tower.BlocksFalling.Enable();
        var hero = (TestHero)tower.Player!;
        var dying = tower.Blocks.List[1];
        var above = tower.Blocks.List[2];

        dying.ForceKill();
        // No frame has passed since the kill, so the effect and the clip are started within the
        // ForceKill call.
        var (name, effect) = Assert.Single(_f.Effects.Given);
        Assert.Equal(EffectName.DestroyBlock, name);
        Assert.Same(tower.Transform, effect.Transform.Parent);
        Assert.Equal(dying.Transform.Position + new Vector2(0f, 0.6858f), effect.Transform.Position);
        Assert.Equal(-50, effect.GetComponent<SortingGroup>()!.SortingOrder);
        Assert.Same(dying.animationComponent._destroyBlockClip, dying.animationComponent._blockAnimation.Clip);
        Assert.True(dying.animationComponent._blockAnimation.IsPlaying);

        // The death is announced between 0.14 s and 0.16 s after the kill. Until then the dying
        // block still counts and the blocks above keep their places.
        _f.Frames(14);
        Assert.Equal(3, tower.BlocksCount);
        Assert.Empty(hero.Calls);
        _f.Frames(2);
        Assert.Equal(2, tower.BlocksCount);
        Assert.DoesNotContain(dying, tower.Blocks.List);
        Assert.Equal(["game block destroyed"], hero.Calls);

        float before = above.Transform.Position.Y;
        _f.Frames(1);
        Assert.Equal(before - 0.15f, above.Transform.Position.Y, 4);
        // Together with the frame before, this allows the block a fall of up to 21 * 0.15 = 3.15
        // units to close the gap.
        _f.Frames(20);
        AssertStacked(tower);
    }

    [Fact]
    public void The_fights_calls_reach_only_the_blocks_that_carry_a_weapon()
    {
        var (tower, _) = Restored(6, 2, 5);
        // OfType drops the null weapons of the four unarmed blocks, so the count shows that just
        // the two armed ones carry a test weapon.
        var weapons = tower.Blocks.List.Select(b => b.CurrentWeapon).OfType<TestWeapon>().ToList();
        Assert.Equal(2, weapons.Count);
        var enemies = new List<Healthable> { _f.SpawnHero() };

        tower.Blocks.OnGameStarted();
        tower.Blocks.StartAttackFlow();
        tower.Blocks.Attack(enemies);
        tower.Blocks.EndAttackFlow();
        tower.Blocks.DeactivateWeapons();
        tower.Blocks.OnGameFinished();

        Assert.All(weapons, w =>
        {
            // Attack leaves no entry among these calls; the weapon records the list it was given
            // in Targets instead.
            Assert.Equal(["game started", "start attack", "end attack", "deactivate", "game finished"], w.Calls);
            Assert.Same(enemies, Assert.Single(w.Targets));
            Assert.Same(tower.Transform, w.TowerTransform);
        });
    }

    [Fact]
    public void The_live_tower_stays_aligned_with_the_stored_build_through_buying_moving_upgrading_and_selling()
    {
        var (tower, build) = Restored(3, 0);
        var hero = (TestHero)tower.Player!;
        var blocks = new TowerBlocksService(build, _f.Runtime);

        // Call the restored blocks A, B and C and the bought one D. Moving D from 3 to 0 gives D,
        // A, B, C; the upgrade raises D to level 1; selling place 2 removes B, leaving D, A, C;
        // and place 1 is then A, whose saw is sold.
        blocks.AddBlockClicked(0, 50, BlockAttachPos.top);
        build.ShiftBlockInList(3, 0);
        build.SaveOrder();
        build.UpgradeBlock(tower, 0);
        build.SellBlock(2);
        build.SaveOrder();
        build.SellWeapon(1);
        _f.Frames(1);

        Assert.Equal(build.BlocksProgress.List, tower.Blocks.List.Select(b => b.BlockData));
        // After the second SaveOrder the order numbers run from 0 without the gap that the sold
        // block would leave.
        Assert.Equal([0, 1, 2], build.BlocksProgress.List.Select(b => b.orderInTower));
        Assert.Equal(1, tower.Blocks.List[0].BlockData.blockLvl);
        Assert.Equal(_f.Upgrades.GetHP(1), tower.Blocks.List[0].HealthComponent.CurrentFullHealth.Value);
        Assert.Same(TowerFixture.Sprites[TowerSprites.Block(1)], tower.Blocks.List[0].mainSprite.Sprite);
        Assert.True(tower.Blocks.List[1].CurrentWeapon == null);
        // The hero hears of the bought and the sold block; moving, upgrading and selling a weapon
        // add no call.
        Assert.Equal(["block added", "menu block destroyed"], hero.Calls);

        var reloaded = _f.Build(new MemoryKeyValueStore());
        Assert.Empty(reloaded.BlocksProgress.List);
    }

    [Fact]
    public void Selling_every_block_clears_the_tower_and_the_hero_hears_of_it_once()
    {
        var (tower, build) = Restored(4);
        var hero = (TestHero)tower.Player!;
        var old = tower.Blocks.List.ToArray();

        build.SellAllBlocks();
        _f.Frames(1);

        Assert.Empty(tower.Blocks.List);
        // A destroyed engine object compares equal to null through its operator while the
        // reference itself remains, so the test uses == and not Assert.Null.
        Assert.All(old, b => Assert.True(b == null));
        Assert.Equal(["menu block destroyed"], hero.Calls);
        Assert.Equal(tower.blocksStartPoint.Position, tower.Blocks.TopPoint);
    }

    [Fact]
    public void A_destroyed_tower_reads_as_none_to_the_stored_build()
    {
        var (tower, build) = Restored(2);

        build.DeleteExistTower();
        _f.Frames(1);

        Assert.True(tower == null);
        // Here the reference itself must be null: the build turns a destroyed tower into none, so
        // its callers need not know of the engine's comparison.
        Assert.Null(build.Tower);
        // Without a live tower the sale still works on the stored records, taking them from two to
        // one.
        build.SellBlock(0);
        Assert.Single(build.BlocksProgress.List);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_start_portal_opens_high_above_with_its_sound_and_the_win_portal_in_front_silently(bool start)
    {
        var tower = _f.SpawnTower(_f.SpawnHero());
        var hero = (TestHero)tower.Player!;
        var handle = tower.PortalHandle;

        if (start)
            handle.LevelStartPortal();
        else
            handle.OpenPortalAndJump();
        _f.Frames(1);

        var portal = handle.CurrentPortal!;
        Assert.True(portal != null);
        var offset = portal.Transform.Position - handle.Transform.Position;
        // The start portal stands 10 above the handle and is turned by 180 degrees; the win portal
        // stands 4.3 ahead, unturned.
        Assert.Equal(start ? new Vector2(0f, 10f) : new Vector2(4.3f, 0f), offset);
        Assert.Equal(start ? 180f : 0f, portal.Transform.Rotation, 3);
        Assert.Equal(start ? [(UISoundType.Portal, 0f, false, MixerType.SFX, (float?)null)] : [], _f.Audio.Played);
        Assert.Equal([start ? "jump from portal" : "jump into portal"], hero.Calls);

        // Nothing closes the portal by hand; within these 2.5 s it must go by itself.
        _f.Frames(250);
        Assert.True(portal == null);
    }

    [Fact]
    public void Neither_portal_opens_for_a_dead_hero()
    {
        var tower = _f.SpawnTower(_f.SpawnHero());
        var hero = (TestHero)tower.Player!;
        hero.ForceKill();

        tower.PortalHandle.LevelStartPortal();
        tower.PortalHandle.OpenPortalAndJump();
        // The frames give a portal or a jump that came late the chance to show up before the
        // checks.
        _f.Frames(2);

        Assert.True(tower.PortalHandle.CurrentPortal == null);
        Assert.Empty(_f.Audio.Played);
        Assert.Empty(hero.Calls);
    }

    [Fact]
    public void The_tower_parts_start_at_their_drawing_orders_and_the_won_levels_cinematic_hides_the_undercarriage()
    {
        var tower = _f.SpawnTower();
        var shadow = tower.GetComponentInChildren<TowerShadowComponent>()!;
        shadow.Initialize(TowerFixture.Sprites[TowerSprites.Shadow]);

        Assert.Equal(-8000, tower.View.Chassis.SortingOrder);
        // The wheels' order lies above those of the blocks at places 0 to 109, which count up from
        // -5000.
        Assert.Equal(-4890, tower.View.Wheels.SortingOrder);
        Assert.Equal(-5000, tower.PlayerTentView._tentSortingGroup.SortingOrder);
        Assert.Equal(-15000, shadow._shadow.SortingOrder);

        tower.View.Disable();
        tower.PlayerTentView.Disable();
        Assert.False(tower.View.Chassis.GameObject.ActiveSelf);
        Assert.False(tower.View.Wheels.GameObject.ActiveSelf);
        // The shadow is not switched off by name; it must go along with the two Disable calls
        // above.
        Assert.False(shadow._shadow.GameObject.ActiveSelf);
        Assert.False(tower.PlayerTentView.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_blocks_panels_are_redrawn_through_the_tower_and_go_when_the_level_starts()
    {
        var (tower, _) = Restored(2);
        // ToList runs the query once. Left lazy, each later pass over panels would add new panels
        // to the blocks and compare those.
        var panels = tower.Blocks.List.Select(b =>
        {
            var panel = TestPanel.AddTo(b.GameObject.CreateChild("Panel"));
            b.CustomizationPanel = panel;
            return panel;
        }).ToList();

        tower.RefreshCustomizationPanel(1);
        Assert.Equal([0, 1], panels.Select(p => p.Refreshes));

        tower.Blocks.DestroyCustomizationPanels();
        _f.Frames(1);
        Assert.All(panels, p => Assert.True(p == null));
        // The panels are gone by now, and this call passes simply by not throwing.
        tower.RefreshCustomizationPanel(1);
    }

    [Fact]
    public void A_new_start_portal_takes_the_place_of_the_one_still_open()
    {
        var tower = _f.SpawnTower(_f.SpawnHero());
        tower.PortalHandle.LevelStartPortal();
        // The first portal is kept in a local because the second call replaces CurrentPortal.
        var first = tower.PortalHandle.CurrentPortal!;

        tower.PortalHandle.LevelStartPortal();
        _f.Frames(1);

        Assert.True(first == null);
        Assert.True(tower.PortalHandle.CurrentPortal != null);
    }
}
