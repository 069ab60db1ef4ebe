/*
 * Pins the stopping values that StopPoints gives for each kind of obstacle, and the empty record
 * that stands for none.
 */
using System.Numerics;
using Ramparo.Gameplay.Enemies;

namespace Ramparo.Tests.Gameplay.Enemies;

public sealed class StopDataTests
{
    /// <summary>
    /// After the label and the stop come the expected existence, waiting, stopping distance,
    /// braking distance and braking speed. All rows share one position, so the differences come
    /// from the obstacle alone.
    /// </summary>
    public static TheoryData<string, StopData, bool, bool, float, float, float> Obstacles => new()
    {
        { "enemy tower", StopPoints.InFrontOfEnemyTower(new Vector2(42f, -3f)), true, false, 4.5f, 0.5f, 0.1f },
        { "boss that does not move", StopPoints.InFrontOfBoss(new Vector2(42f, -3f), isBossUnmoved: true), true, true, 5f, 0f, 0.05f },
        { "boss on the move", StopPoints.InFrontOfBoss(new Vector2(42f, -3f), isBossUnmoved: false), true, true, 10f, 2f, 0.05f },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void The_tower_brakes_in_front_of_each_obstacle_as_the_controllers_say(
        string obstacle, StopData stop, bool exists, bool mustWait, float distanceBeforeStop, float breakingDistance, float breakingSpeed)
    {
        // The label is passed as the message, so a failure here names the obstacle.
        Assert.True(exists == stop.IsExist, obstacle);
        Assert.Equal(mustWait, stop.PlayerMustWaiting);
        Assert.Equal(new Vector2(42f, -3f), stop.CurrentPos);
        Assert.Equal(distanceBeforeStop, stop.DistanceBeforeStop);
        Assert.Equal(breakingDistance, stop.breakingDistance);
        Assert.Equal(breakingSpeed, stop.breakingSpeed);
    }

    [Fact]
    public void No_obstacle_is_the_all_false_all_zero_record()
    {
        Assert.Equal(new StopData(false, Vector2.Zero, 0f, false, 0f, 0f), StopData.None);
        // A tower at the origin has the same position as None, so the position alone cannot tell
        // whether there is an obstacle.
        Assert.NotEqual(StopData.None, StopPoints.InFrontOfEnemyTower(Vector2.Zero));
    }
}
