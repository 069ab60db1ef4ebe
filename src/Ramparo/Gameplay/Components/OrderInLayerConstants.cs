using System.Diagnostics.CodeAnalysis;

namespace Ramparo.Gameplay.Components;

/// <summary>The sorting orders that lay the fight scene out in depth; lower orders are drawn behind higher ones.</summary>
[SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Not applicable: a static class.")]
public static class OrderInLayerConstants
{
    public const int EnemiesStep = 200;
    public const int EnemiesDefaultLayer = -10000;
    public const int EnemiesEffectsLayer = -1000;
    public const int Level = -20000;
    public const int Shadows = -15000;
    public const int EnemyTowerBack = -14900;
    public const int PlayerEffectsOnRoad = -13500;
    public const int EnemyEffectsOnRoad = -13300;
    public const int ElephantBackLegs = -13000;
    public const int LevelPortal = -12500;
    public const int Boss = -9000;
    public const int MaxElephantAdditiveIncrement = 1000;
    public const int ElephantFrontLegs = -4000;
    public const int ElephantMaxFrontLegs = -2000;
    public const int FrontElephantEffect = -100;
    public const int Blocks = -5000;
    public const int PlayerOnTower = -4900;
    public const int Weapons = -3820;
    public const int PlayerOnTowerWeapon = -3805;
    public const int TowerWheels = -4890;
    public const int TowerChassis = -8000;
    public const int HealthBars = -300;
    public const int EnemyDiedEffect = -50;
    public const int EnemyTowerFrontWall = -10;
    public const int Tower = -5000;

    /// <summary>How far a long-running hit effect sits from the order it is handled with.</summary>
    public static int LongDamageEffects => -999;
}
