/*
 * Checks the timing of the tower's speed boost by running frames and reading the mover's speed and
 * the effect area.
 */
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.PlayerTower;

namespace Ramparo.Tests.Gameplay.PlayerTower;

public sealed class TowerBoosterComponentTests : IDisposable
{
    private readonly TowerFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_speed_boost_holds_the_boosted_drive_for_0_6_s_shows_its_area_for_the_first_0_4_s_and_drops_back()
    {
        var tower = _f.SpawnTower(_f.SpawnHero());
        tower.Mover.Initialize(3f);
        var boost = tower.GetComponent<TowerBoosterComponent>()!;
        float boosted = 3f * TowerTemplate.BoostAcceleration * TowerBoosterComponent.BoostFactor;

        // The task is kept rather than awaited, since the boost moves on only while the test runs
        // frames.
        var run = boost.Activate(BoosterType.None);
        _f.Frames(5);
        Assert.Equal(boosted, tower.Mover.Speed, 0.001f);
        Assert.True(boost.effectArea.ActiveSelf);

        _f.Frames(30);
        Assert.True(boost.effectArea.ActiveSelf);
        // The checks fall at frames 5, 35, 45 and 65, on both sides of the area's end at 40 and
        // the boost's end at 60.
        _f.Frames(10);
        Assert.Equal(boosted, tower.Mover.Speed, 0.001f);
        Assert.False(boost.effectArea.ActiveSelf);

        _f.Frames(20);
        Assert.Equal(3f, tower.Mover.Speed, 0.001f);
        Assert.False(boost.effectArea.ActiveSelf);
        Assert.True(run.IsCompleted);
    }
}
