using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Tweening;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The machine-gun booster's sweep: the aim point lands on the ground at a random distance, comes
/// back toward the tower and then runs out to the far end, all within the booster's time. Bought
/// again while a sweep still plays, the old sweep jumps to its end and the new one starts there.
/// </summary>
public sealed class MachineGunBoosterTargetMovementComponent : BoosterTargetMovementComponent
{
    /// <summary>The world height of the swept ground.</summary>
    public const float TargetVerticalPos = -2.5f;

    /// <summary>The random shift of the turning point, in seconds either way.</summary>
    public const float TurnJitter = 0.2f;

    [Inject] private readonly IRandomService _random = null!;

    private Sequence? _boosterTargetSeq;

    public override void StartMoveTarget()
    {
        float min = minBoosterHorizontalPos, max = maxBoosterHorizontalPos;
        float returnTime = boosterComponent.ReturnTime;
        float x;
        if (_boosterTargetSeq is { IsPlaying: true })
        {
            _boosterTargetSeq.Complete();
            x = boosterTargetTransform.LocalPosition.X;
        }
        else
        {
            x = _random.Range(min + 1f, max);
        }

        HangTargetUnderTower(new Vector2(0f, TargetVerticalPos));
        boosterTargetTransform.LocalPosition = new Vector2(x, boosterTargetTransform.LocalPosition.Y);

        float toMin = TurnTime(x, min, max, returnTime, _random.Range(-TurnJitter, TurnJitter));
        _boosterTargetSeq = Tweens.Sequence()
            .Append(Tweens.LocalMoveX(boosterTargetTransform, min, toMin).SetEase(Ease.Linear))
            .Append(Tweens.LocalMoveX(boosterTargetTransform, max, returnTime - toMin).SetEase(Ease.Linear))
            .SetLink(GameObject)
            .OnComplete(ReturnTarget);
    }

    /// <summary>
    /// How long the way back to <paramref name="min"/> takes: the booster's time shared between the
    /// way back and the run out in proportion to their lengths, shifted by <paramref name="jitter"/>,
    /// and kept within the booster's time so neither leg runs backwards in time.
    /// </summary>
    public static float TurnTime(float x, float min, float max, float returnTime, float jitter)
    {
        float back = x - min;
        float total = back + (max - min);
        float share = total != 0f ? returnTime * back / total : 0f;
        return Math.Clamp(jitter + share, 0f, returnTime);
    }
}
