namespace Ramparo.Gameplay.Weapons;

/// <summary>What an aiming weapon turns toward at a refresh.</summary>
public enum TargetType
{
    Booster = 0,
    Enemy = 1,
    None = 2,
}
