/*
 * Plays the fall of one raised enemy tower, from the killing hit to the raising of the next, on a
 * ControllerFixture with two stages. What the death does inside TakeDamage is asserted before a
 * frame runs: the stage moves on, the tower leaves the target list, the sound plays and the crater
 * appears. The shake, the fade and the hiding take time, so frames are then run in small batches.
 * Later assertions build on the state left by the earlier steps, so their order matters.
 */
using System.Numerics;
using Ramparo.Data;
using Ramparo.Gameplay.Enemies;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Cameras;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Tests.Gameplay.Enemies.Fight;

public sealed class EnemyTowerTests
{
    [Fact]
    public void A_raised_tower_shot_down_lets_the_controller_move_on_at_once_then_booms_leaves_its_crater_fades_its_walls_and_hides()
    {
        using var f = new ControllerFixture(stages: 2);
        f.Controller.Start();
        f.Progress.AddPassedDistance(31f);
        var tower = f.Runtime.EnemyTowers[0];
        Assert.True(tower.IsActivated);
        Assert.Equal(150f, tower.HealthComponent.Health.Value);
        Vector2 standing = tower.Transform.Position;
        var camera = f.Container.Resolve<ICameraService>().MainCamera.Transform;

        // 100 of the 150 health leaves 50, so the tower lives and the stage must not change yet;
        // the 50 that follows brings it to exactly zero.
        tower.TakeDamage(new DamageData(100f));
        Assert.Equal(0, f.Progress.CurrentStageIndex);
        Assert.DoesNotContain(f.Audio.Played, p => p.Sound.Equals(SoundType.NestExplosion));
        tower.TakeDamage(new DamageData(50f));

        // The controller has moved on within the death: no longer its stage, its stop or a target.
        Assert.Equal(1, f.Progress.CurrentStageIndex);
        Assert.Equal(StopData.None, f.Controller.StopObject);
        Assert.DoesNotContain(tower, f.Controller.GetAllEnemiesList());
        // The tower itself still stands, walls whole, until they have faded.
        Assert.True(tower.IsActivated);
        Assert.True(tower.GameObject.ActiveSelf);
        Assert.Equal((1f, 1f), (tower.backWall.Color.A, tower.topWall.Color.A));
        Assert.Contains((SoundType.NestExplosion, 0f, false, MixerType.Weapons, (float?)null), f.Audio.Played);
        var (name, hole) = Assert.Single(f.Effects.Given);
        Assert.Equal(EffectName.TowerExplosionHole, name);
        Assert.Same(tower._roadEffectRoot, hole.Transform.Parent);
        Assert.Equal(standing + new Vector2(2f, 0f), hole.Transform.Position);

        // The flag gathers over several frames because a shaking camera can be back at its rest
        // position on a single one. Three frames are 0.05 s, half of the 0.1 s fade, so both walls
        // must be partly transparent afterwards.
        bool shaken = false;
        for (int frame = 0; frame < 3; frame++)
        {
            f.Frames(1);
            shaken |= camera.LocalPosition != Vector2.Zero;
        }
        Assert.True(tower.GameObject.ActiveSelf, "The tower hid before its walls had faded for 0.1 s.");
        Assert.InRange(tower.backWall.Color.A, 0.01f, 0.99f);
        Assert.Equal(tower.backWall.Color.A, tower.topWall.Color.A);

        // Eight frames in all make about 0.13 s, past the end of the 0.1 s fade.
        f.Frames(5);
        shaken |= camera.LocalPosition != Vector2.Zero;
        Assert.True(shaken, "The fall did not shake the camera.");
        Assert.False(tower.IsActivated);
        Assert.False(tower.GameObject.ActiveSelf);
        Assert.Equal((0f, 0f), (tower.backWall.Color.A, tower.topWall.Color.A));
        Assert.False(tower == null, "A fallen tower stays in the level, hidden.");
        Assert.True(hole.GameObject.ActiveInHierarchy, "The crater went with the tower.");

        // The next stage's distance raises the next tower.
        f.Progress.AddPassedDistance(31f);
        Assert.True(f.Runtime.EnemyTowers[1].IsActivated);
        Assert.Same(f.Runtime.EnemyTowers[1], f.Controller.GetAllEnemiesList()[^1]);
    }
}
