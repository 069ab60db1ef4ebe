using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>An attack box turned as a reference part is turned in the world (a swinging arm, a tilted head).</summary>
public sealed class AngleAttackAreaComponent : BaseAttackAreaComponent
{
    /// <summary>The part whose world rotation turns the box.</summary>
    public Transform AngleRefTransform = null!;

    /// <summary>The reference part's world rotation, from 0 up to 360 degrees.</summary>
    public override float GetAngle
    {
        get
        {
            float angle = AngleRefTransform.Rotation % 360f;
            return angle < 0f ? angle + 360f : angle;
        }
    }
}
