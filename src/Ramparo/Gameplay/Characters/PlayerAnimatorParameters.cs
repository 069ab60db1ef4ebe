/*
 * Declares on a controller the parameters that PlayerAnimator sets by name; the hero's and the
 * tower's controllers both need them, because PlayerOnTower sends most requests to both animators.
 */
using Ramparo.Engine.Animation;

namespace Ramparo.Gameplay.Characters;

/// <summary>The parameters every animator that a <see cref="PlayerAnimator"/> drives declares: the hero's and the tower's.</summary>
public static class PlayerAnimatorParameters
{
    public static void AddTo(AnimatorController controller)
    {
        controller.AddParameter(PlayerAnimator.Damage, AnimatorParameterType.Trigger);
        controller.AddParameter(PlayerAnimator.Death, AnimatorParameterType.Trigger);
        controller.AddParameter(PlayerAnimator.AddBlockTrigger, AnimatorParameterType.Trigger);
        controller.AddParameter(PlayerAnimator.RemoveMenuBlockTrigger, AnimatorParameterType.Trigger);
        controller.AddParameter(PlayerAnimator.RemoveGameBlockTrigger, AnimatorParameterType.Trigger);
        controller.AddParameter(PlayerAnimator.JumpFromPortal, AnimatorParameterType.Trigger);
        // A bool, not a trigger: it stays true after JumpIntoPortalAnimation until
        // PlayerAnimator.Start clears it.
        controller.AddParameter(PlayerAnimator.JumpIntoPortal, false);
    }
}
