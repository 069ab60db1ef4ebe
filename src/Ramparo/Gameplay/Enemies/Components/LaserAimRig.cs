using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Components;

/// <summary>
/// The rig of a laser enemy: after the frame's animation it turns the beam's emitter so that the
/// beam (its −x) points at the aim target, wherever the laser attacker moves that target.
/// </summary>
public sealed class LaserAimRig : Behaviour
{
    /// <summary>The emitter the beam grows from.</summary>
    public Transform Emitter = null!;

    /// <summary>The point the laser attacker aims.</summary>
    public Transform AimTarget = null!;

    protected override void LateUpdate()
    {
        var d = AimTarget.Position - Emitter.Position;
        if (d.LengthSquared() < 1e-8f)
            return;
        Emitter.Rotation = (MathF.Atan2(d.Y, d.X) * (180f / MathF.PI)) + 180f;
    }
}
