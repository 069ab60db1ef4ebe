using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Level;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// What a saw launcher needs: the saw projectile's template (its root carries a
/// <see cref="Boosters.BoosterTemplate"/>), where saws leave the weapon, where their road hits go,
/// and the camera's shakes.
/// </summary>
public sealed record SawBoosterMechanismData(
    ObjectTemplate BoosterTemplate,
    Transform SpawnBoosterPoint,
    Transform RoadHitBulletEffectRoot,
    ShakeCameraService ShakeCameraService);
