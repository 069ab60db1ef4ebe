namespace Ramparo.Gameplay.Enemies.Templates;

/// <summary>The shells a regular enemy kind can be built in: how its body moves and which attacker drives it.</summary>
public enum EnemyShellKind
{
    /// <summary>Walks and hits what its box touches.</summary>
    Walker,

    /// <summary>Flies and hits what its box touches.</summary>
    Flyer,

    /// <summary>Walks up to firing range, halts there and shoots.</summary>
    ShootingWalker,

    /// <summary>Flies ahead of its target and shoots.</summary>
    ShootingFlyer,

    /// <summary>Runs on until its first hit, then stands and keeps hitting.</summary>
    RamWalker,

    /// <summary>Flies ahead of its target and burns it with a laser.</summary>
    LaserFlyer,

    /// <summary>Hangs on a rope over the road, drops on the tower and explodes.</summary>
    Hanger,
}
