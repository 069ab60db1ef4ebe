using System.Numerics;
using Ramparo.Engine.Async;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Tools;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// Turns a weapon back to rest, facing +x (the tower's way of travel), every physics step until
/// its token is cancelled. Stands alone; the aiming weapons return to rest through their own turn.
/// </summary>
public sealed class WeaponRotation
{
    private readonly Transform _transform;
    private readonly float _smoothSpeed;

    public WeaponRotation(Transform transform, float smoothSpeed)
    {
        _transform = transform;
        _smoothSpeed = smoothSpeed;
    }

    /// <summary>One step toward the point one unit along +x from the weapon.</summary>
    public static void TurnToRest(Transform transform, float smoothSpeed) =>
        GameplayTools.RotateToTarget(transform, transform.Position + Vector2.UnitX, smoothSpeed);

    /// <summary>Turns every physics step until <paramref name="token"/> is cancelled or the weapon is gone; ends quietly.</summary>
    public async Task Run(IWaits waits, CancellationToken token)
    {
        while (!token.IsCancellationRequested && IsLive(_transform))
        {
            try
            {
                await waits.NextPhysicsStep(token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            if (IsLive(_transform))
                TurnToRest(_transform!, _smoothSpeed);
        }
    }

    /// <summary>
    /// A transform outlives nothing: it is not a scene object, so a destroyed weapon's transform is
    /// not null. Its object tells whether it is still there.
    /// </summary>
    internal static bool IsLive(Transform? transform) => transform is not null && transform.GameObject != null;
}
