using Ramparo.Engine.Physics;

namespace Ramparo.Infrastructure;

/// <summary>
/// The game's physics layers and the collision matrix between them, set in this one place at boot.
/// Enemies live on the layer of their road and only bump into enemies of the same road, the towers
/// and the ground; the roads pass through each other because they are drawn in separate bands.
/// </summary>
public static class GamePhysicsLayers
{
    public const string EnemyRoad1 = "enemyRoad1";
    public const string EnemyRoad2 = "enemyRoad2";
    public const string EnemyRoad3 = "enemyRoad3";
    public const string EnemyFlying = "enemyFlying";
    public const string EnemyTower = "EnemyTower";
    public const string PlayerTower = "PlayerTower";

    /// <summary>The layer number of <see cref="PlayerTower"/>, for templates that put the tower's parts on it.</summary>
    public const int PlayerTowerLayer = 13;

    /// <summary>The middle road's ground, which enemy bullets can also be told to hit.</summary>
    public const string Road2 = "road2";

    public static void Apply(PhysicsLayers layers)
    {
        layers.Define(8, EnemyRoad1);
        layers.Define(9, EnemyRoad2);
        layers.Define(10, EnemyRoad3);
        layers.Define(11, EnemyFlying);
        layers.Define(12, EnemyTower);
        layers.Define(PlayerTowerLayer, PlayerTower);
        layers.Define(14, Road2);

        int everyBuiltIn = layers.GetMask("Default", "TransparentFX", "Ignore Raycast", "Water", "UI");
        layers.SetCollisionMask(layers.Layer(EnemyRoad1), everyBuiltIn | layers.GetMask(EnemyRoad1, EnemyTower, PlayerTower));
        layers.SetCollisionMask(layers.Layer(EnemyRoad2), everyBuiltIn | layers.GetMask(EnemyRoad2, EnemyTower, PlayerTower, Road2));
        layers.SetCollisionMask(layers.Layer(EnemyRoad3), everyBuiltIn | layers.GetMask(EnemyRoad3, EnemyTower, PlayerTower));
        layers.SetCollisionMask(layers.Layer(EnemyFlying), everyBuiltIn | layers.GetMask(EnemyFlying, PlayerTower));
        layers.SetCollisionMask(layers.Layer(EnemyTower), everyBuiltIn | layers.GetMask(EnemyRoad1, EnemyRoad2, EnemyRoad3, PlayerTower));
        layers.SetCollisionMask(layers.Layer(PlayerTower), everyBuiltIn | layers.GetMask(EnemyRoad1, EnemyRoad2, EnemyRoad3, EnemyFlying, EnemyTower, PlayerTower));
        layers.SetCollisionMask(layers.Layer(Road2), everyBuiltIn | layers.GetMask(EnemyRoad2));
    }
}
