/*
 * Applies the game's collision rules to a fresh PhysicsLayers and spot-checks pairs of layers,
 * looked up by name: some must meet and others must pass through each other.
 */
using Ramparo.Engine.Physics;
using Ramparo.Infrastructure;

namespace Ramparo.Tests.Infrastructure;

public sealed class GamePhysicsLayersTests
{
    [Fact]
    public void Enemies_meet_their_own_road_and_the_towers_but_not_other_roads()
    {
        var layers = new PhysicsLayers();
        // The rules under test are the ones Apply writes into this instance, so it runs before the
        // lookups and checks.
        GamePhysicsLayers.Apply(layers);
        int road1 = layers.Layer(GamePhysicsLayers.EnemyRoad1);
        int road2 = layers.Layer(GamePhysicsLayers.EnemyRoad2);
        int road3 = layers.Layer(GamePhysicsLayers.EnemyRoad3);
        int flying = layers.Layer(GamePhysicsLayers.EnemyFlying);
        int tower = layers.Layer(GamePhysicsLayers.PlayerTower);

        Assert.True(layers.GetCollision(road1, road1));
        Assert.True(layers.GetCollision(road2, tower));
        Assert.True(layers.GetCollision(flying, tower));
        Assert.True(layers.GetCollision(road3, PhysicsLayers.Default));
        Assert.False(layers.GetCollision(road1, road2));
        Assert.False(layers.GetCollision(road2, road3));
        Assert.False(layers.GetCollision(flying, road1));
        // Road2 is a separate layer from EnemyRoad2: enemies of road 2 meet it, while those of
        // road 1 do not.
        Assert.True(layers.GetCollision(road2, layers.Layer(GamePhysicsLayers.Road2)));
        Assert.False(layers.GetCollision(road1, layers.Layer(GamePhysicsLayers.Road2)));
    }
}
