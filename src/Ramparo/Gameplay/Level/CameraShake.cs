using System.Numerics;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// One shake of the main camera's position: how long, how far on each axis, how many shakes and how
/// random their directions are (degrees), and whether it fades out.
/// </summary>
public sealed record CameraShake(float Duration, Vector3 Strength, int Vibrato, float Randomness, bool FadeOut)
{
    /// <summary>The hero died; the camera is put back when it ends.</summary>
    public static readonly CameraShake PlayerDeath = new(1.5f, new Vector3(0.1f, 0.1f, 0f), 16, 90f, true);

    /// <summary>A grenade exploded; skipped while the enemy tower's destruction shake plays.</summary>
    public static readonly CameraShake GrenadeBoom = new(0.9f, new Vector3(0.07f, 0.035f, 0f), 8, 90f, true);

    /// <summary>A boss landed from its jump: a vertical shake.</summary>
    public static readonly CameraShake BossJump = new(0.5f, new Vector3(0f, 0.08f, 0f), 10, 90f, true);

    /// <summary>An enemy tower or a boss was destroyed; general shakes do not cut it.</summary>
    public static readonly CameraShake EnemyTowerDestroy = new(1.3f, new Vector3(0.15f, 0.075f, 0f), 14, 90f, true);
}
