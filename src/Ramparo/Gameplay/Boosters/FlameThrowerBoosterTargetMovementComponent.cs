using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Tweening;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The flamethrower booster's sweep: the aim point drops to the ground just in front of the tower
/// and, after 0.2 s, runs steadily out to the far end over the booster's time.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The sweep's parts as the weapon templates know them.")]
public sealed class FlameThrowerBoosterTargetMovementComponent : BoosterTargetMovementComponent
{
    /// <summary>Seconds before the sweep starts to move.</summary>
    public const float SweepDelay = 0.2f;

    /// <summary>The world height of the swept ground.</summary>
    public float targetVerticalPos = -2.5f;

    public override void StartMoveTarget()
    {
        HangTargetUnderTower(new Vector2(0f, targetVerticalPos));
        var local = boosterTargetTransform.LocalPosition;
        boosterTargetTransform.LocalPosition = new Vector2(minBoosterHorizontalPos, local.Y);
        Tweens.LocalMoveX(boosterTargetTransform, maxBoosterHorizontalPos, boosterComponent.ReturnTime)
            .SetEase(Ease.Linear)
            .SetDelay(SweepDelay)
            .SetLink(GameObject)
            .OnComplete(ReturnTarget);
    }
}
