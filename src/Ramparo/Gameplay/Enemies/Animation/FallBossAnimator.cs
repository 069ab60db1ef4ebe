using Ramparo.Engine.Animation;

namespace Ramparo.Gameplay.Enemies.Animation;

/// <summary>The animator wrapper of a boss that falls into the fight: its "arrive" flag tells the controller the landing is done.</summary>
public sealed class FallBossAnimator : BossAnimator
{
    private readonly int _arrivedID = Animator.StringToHash("arrive");

    public void SetArriveState(bool isArrive) => Anim.SetBool(_arrivedID, isArrive);
}
