/*
 * Follows the aim target that a booster moves while it runs: the target hangs on the tower during
 * the sweep and returns to the sweep's own transform afterwards. Spawn builds a weapon with its
 * booster and sweep under the shared tower, and the tests then activate the booster and step
 * frames by hand. Local positions are therefore offsets from the tower, and world positions add
 * (3, 1). The turn time of the machine gun sweep is also checked as a plain calculation.
 */
using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.BuffHandler;

namespace Ramparo.Tests.Gameplay.Boosters;

/// <summary>The boosters' aim sweeps on a weapon riding a tower at (3, 1), boosters of 2 s, frames of 0.125 s.</summary>
public sealed class BoosterAimSweepTests : IDisposable
{
    private const float ReturnTime = 2f;

    private readonly BoosterFixture _fixture = new();
    private readonly Transform _tower;

    public BoosterAimSweepTests()
    {
        _fixture.Enter();
        _tower = new GameObject("Tower", _fixture.Host.Scenes.ActiveScene).Transform;
        _tower.Position = new Vector2(3f, 1f);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The weapon is parented to the tower and told of it before its booster is initialised, and
    /// one frame passes before the caller may activate. Without worldPositionStays the weapon keeps
    /// its local offset and so moves along with the tower.
    /// </summary>
    private (T Sweep, BlockWeaponBoosterComponent Booster) Spawn<T>(BoosterType type) where T : BoosterTargetMovementComponent, new()
    {
        var root = _fixture.Instantiate(new SweepWeaponTemplate<T>(type));
        root.Transform.SetParent(_tower, worldPositionStays: false);
        var weapon = root.GetComponent<BoosterFixture.BoostedWeapon>()!;
        weapon.Init(new WeaponData { weaponType = WeaponBoostersConverter.ToWeaponType(type) });
        weapon.SetTowerTransform(_tower);
        weapon.Booster.Initialize(weapon, null!);
        _fixture.Frames(1);
        return (root.GetComponent<T>()!, weapon.Booster);
    }

    [Fact]
    public void The_flamethrower_sweep_drops_to_the_ground_in_front_of_the_tower_waits_then_runs_out_over_the_booster_time()
    {
        var (sweep, booster) = Spawn<FlameThrowerBoosterTargetMovementComponent>(BoosterType.FlamethrowerBoost);
        var target = sweep.boosterTargetTransform;

        _ = booster.Activate(BoosterType.FlamethrowerBoost);
        Assert.Same(_tower, target.Parent);
        // With the tower at y = 1, local −3.5 is world −2.5, the same height the target has at the
        // end.
        Assert.Equal(new Vector2(1.5f, -3.5f), target.LocalPosition);

        _fixture.Frames(1);
        Assert.Equal(1.5f, target.LocalPosition.X);
        _fixture.Seconds(1.125f);
        // 1.25 s have passed, 0.2 s of them waiting, so the target has covered 8.5 × 1.05 ÷ 2 =
        // 4.4625 of the way from 1.5 to 10 and stands at 5.9625.
        Assert.Equal(1.5f + (8.5f * (1.25f - 0.2f) / ReturnTime), target.LocalPosition.X, 3);

        _fixture.Seconds(1f);
        Assert.Same(sweep.Transform, target.Parent);
        // 2.25 s are over, past the booster's 2 s: local 10 plus the tower's 3 gives 13.
        Assert.Equal(new Vector2(13f, -2.5f), target.Position);
    }

    [Fact]
    public void The_machine_gun_sweep_comes_back_toward_the_tower_then_runs_out_and_a_second_buy_starts_where_the_first_jumps_to()
    {
        var (sweep, booster) = Spawn<MachineGunBoosterTargetMovementComponent>(BoosterType.MachineGunBoost);
        var target = sweep.boosterTargetTransform;

        _ = booster.Activate(BoosterType.MachineGunBoost);
        Assert.Same(_tower, target.Parent);
        float start = target.LocalPosition.X;
        // The start is not a fixed value, so only its range is pinned and later positions are
        // compared with the one read here.
        Assert.InRange(start, 2.5f, 10f);
        Assert.Equal(-2.5f, target.Position.Y);
        _fixture.Frames(2);
        Assert.True(target.LocalPosition.X < start, "the sweep did not come back toward the tower first");

        // No frame passes between the cut and the second activation, so the jump to the end must
        // happen inside ForceDeactivate.
        booster.ForceDeactivate();
        _ = booster.Activate(BoosterType.MachineGunBoost);
        // The first sweep jumped to its end, out at the far end, and the new one starts there.
        Assert.Same(_tower, target.Parent);
        Assert.Equal(10f, target.LocalPosition.X, 4);

        _fixture.Seconds(ReturnTime + 0.25f);
        Assert.Same(sweep.Transform, target.Parent);
        Assert.Equal(13f, target.Position.X, 3);
    }

    /// <summary>
    /// From 10 the way back to 1.5 is as long as the way out, 8.5 each, so the turn comes at half
    /// of 2 s. Jitter is added in seconds, and the result is held between 0 and 2: −0.2 at the near
    /// end still gives 0, and 1000 gives 2.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, 0f)]
    [InlineData(10f, 0f, 1f)]
    [InlineData(10f, 0.2f, 1.2f)]
    [InlineData(1.5f, -0.2f, 0f)]
    [InlineData(-7f, 0f, 0f)]
    [InlineData(1000f, 0.2f, 2f)]
    public void The_turn_comes_after_a_share_of_the_booster_time_as_long_as_the_way_back_and_never_outside_it(float x, float jitter, float expected) =>
        Assert.Equal(expected, MachineGunBoosterTargetMovementComponent.TurnTime(x, 1.5f, 10f, ReturnTime, jitter), 4);

    private sealed class SweepWeaponTemplate<T>(BoosterType type) : ObjectTemplate where T : BoosterTargetMovementComponent, new()
    {
        public override string Name => $"Weapon sweeping for {type}";

        protected internal override void Build(GameObject root)
        {
            // The aim, booster and weapon are made before the sweep because its initializer takes
            // all three.
            var aim = root.CreateChild("Booster target").Transform;
            var booster = root.AddComponent(new BlockWeaponBoosterComponent { returnTime = ReturnTime, BoosterConfig = BoosterFixture.Configs().Get(type)! });
            root.AddComponent<BuffHolder>();
            var weapon = root.AddComponent(new BoosterFixture.BoostedWeapon { WeaponType = WeaponBoostersConverter.ToWeaponType(type) });
            root.AddComponent(new T { boosterComponent = booster, boosterTargetTransform = aim, weapon = weapon });
        }
    }
}
