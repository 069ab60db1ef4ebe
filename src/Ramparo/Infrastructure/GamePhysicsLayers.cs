using Ramparo.Engine.Physics;

namespace Ramparo.Infrastructure;

/// <summary>
/// The game's physics layers and the collision matrix between them, set in this one place at boot.
/// Enemies live on the layer of their road and bump into enemies of the same road, their road's
/// ground, the ceiling and the player's tower. The player's tower rolls on a frozen height: no
/// ground, ceiling or enemy tower touches it, so nothing of the level brakes it. The enemy tower
/// stands in the way of nothing (the enemies come from behind it, and the player's tower brakes
/// in front of it by itself); weapons find it, like the enemies, by their queries' layers.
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

    /// <summary>The lower road's ground, solid for the enemies of the lower road only.</summary>
    public const string Road1 = "road1";

    /// <summary>The middle road's ground, which enemy bullets can also be told to hit.</summary>
    public const string Road2 = "road2";

    /// <summary>The top road's ground, solid for the enemies of the top road only.</summary>
    public const string Road3 = "road3";

    /// <summary>The ceiling over the hero's head, solid for the ground enemies only.</summary>
    public const string Ceiling = "ceiling";

    public static void Apply(PhysicsLayers layers)
    {
        layers.Define(8, EnemyRoad1);
        layers.Define(9, EnemyRoad2);
        layers.Define(10, EnemyRoad3);
        layers.Define(11, EnemyFlying);
        layers.Define(12, EnemyTower);
        layers.Define(PlayerTowerLayer, PlayerTower);
        layers.Define(14, Road2);
        layers.Define(15, Road1);
        layers.Define(16, Road3);
        layers.Define(17, Ceiling);

        int everyBuiltIn = layers.GetMask("Default", "TransparentFX", "Ignore Raycast", "Water", "UI");
        layers.SetCollisionMask(layers.Layer(EnemyRoad1), everyBuiltIn | layers.GetMask(EnemyRoad1, Road1, Ceiling, PlayerTower));
        layers.SetCollisionMask(layers.Layer(EnemyRoad2), everyBuiltIn | layers.GetMask(EnemyRoad2, Road2, Ceiling, PlayerTower));
        layers.SetCollisionMask(layers.Layer(EnemyRoad3), everyBuiltIn | layers.GetMask(EnemyRoad3, Road3, Ceiling, PlayerTower));
        layers.SetCollisionMask(layers.Layer(EnemyFlying), everyBuiltIn | layers.GetMask(EnemyFlying, PlayerTower));
        layers.SetCollisionMask(layers.Layer(EnemyTower), everyBuiltIn);
        layers.SetCollisionMask(layers.Layer(PlayerTower), everyBuiltIn | layers.GetMask(EnemyRoad1, EnemyRoad2, EnemyRoad3, EnemyFlying, PlayerTower));
        layers.SetCollisionMask(layers.Layer(Road1), everyBuiltIn | layers.GetMask(EnemyRoad1));
        layers.SetCollisionMask(layers.Layer(Road2), everyBuiltIn | layers.GetMask(EnemyRoad2));
        layers.SetCollisionMask(layers.Layer(Road3), everyBuiltIn | layers.GetMask(EnemyRoad3));
        layers.SetCollisionMask(layers.Layer(Ceiling), layers.GetMask(EnemyRoad1, EnemyRoad2, EnemyRoad3));
    }
}
