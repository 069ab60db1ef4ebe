using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;

namespace Ramparo.Gameplay.Enemies.Components;

/// <summary>
/// Eases the leg targets of a laser enemy's rig between two poses: its default points while it
/// burns, its own rest when it walks on. Animation events call <see cref="SetDefaultPose"/> and
/// <see cref="ResetDefaultPose"/> by name; nothing in code does.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy templates set them.")]
public sealed class LegDefaultPoses : Behaviour
{
    [Inject] private readonly Tweens _tweens = null!;

    public float _timeToSetDefaultPos = 0.1f;
    public float _timeToResetDefaultPos = 0.1f;
    public Transform _leg1Target = null!;
    public Transform _leg2Target = null!;
    public Transform _leg1TargetDefaultPoint = null!;
    public Transform _leg2TargetDefaultPoint = null!;

    private Tween? _legsSeq;

    /// <summary>Both leg targets ease onto their default points' world positions and rotations.</summary>
    public void SetDefaultPose()
    {
        _legsSeq?.Kill();
        _legsSeq = _tweens.Sequence()
            .Join(_tweens.Move(_leg1Target, _leg1TargetDefaultPoint.Position, _timeToSetDefaultPos).SetEase(Ease.InOutSine))
            .Join(_tweens.Rotate(_leg1Target, _leg1TargetDefaultPoint.Rotation, _timeToSetDefaultPos).SetEase(Ease.InOutSine))
            .Join(_tweens.Move(_leg2Target, _leg2TargetDefaultPoint.Position, _timeToSetDefaultPos).SetEase(Ease.InOutSine))
            .Join(_tweens.Rotate(_leg2Target, _leg2TargetDefaultPoint.Rotation, _timeToSetDefaultPos).SetEase(Ease.InOutSine))
            .SetLink(GameObject);
    }

    /// <summary>Both leg targets ease back to their own rest: local position zero, no local rotation.</summary>
    public void ResetDefaultPose()
    {
        _legsSeq?.Kill();
        _legsSeq = _tweens.Sequence()
            .Join(_tweens.LocalMove(_leg1Target, System.Numerics.Vector2.Zero, _timeToResetDefaultPos).SetEase(Ease.InOutSine))
            .Join(_tweens.LocalRotate(_leg1Target, 0f, _timeToResetDefaultPos).SetEase(Ease.InOutSine))
            .Join(_tweens.LocalMove(_leg2Target, System.Numerics.Vector2.Zero, _timeToResetDefaultPos).SetEase(Ease.InOutSine))
            .Join(_tweens.LocalRotate(_leg2Target, 0f, _timeToResetDefaultPos).SetEase(Ease.InOutSine))
            .SetLink(GameObject);
    }
}
