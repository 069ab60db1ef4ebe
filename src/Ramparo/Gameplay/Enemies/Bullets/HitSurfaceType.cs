namespace Ramparo.Gameplay.Enemies.Bullets;

/// <summary>What an enemy bullet struck: a body of the tower, or the middle road's ground.</summary>
public enum HitSurfaceType
{
    Tower = 0,
    Ground = 1,
}
