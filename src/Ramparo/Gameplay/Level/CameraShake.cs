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
}
