namespace Ramparo.Gameplay.Enemies.Timeline;

/// <summary>When a scripted spawn comes: on its own timer or on a stretch of the road.</summary>
public enum SpecialSpawnType
{
    /// <summary>Ignored.</summary>
    None = -1,
    Delay = 0,
    Distance = 1,
}
