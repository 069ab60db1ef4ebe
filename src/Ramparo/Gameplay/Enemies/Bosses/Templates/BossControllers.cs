using Ramparo.Engine.Animation;
using Ramparo.Gameplay.Enemies.Animation;

namespace Ramparo.Gameplay.Enemies.Bosses.Templates;

/// <summary>
/// The parts every boss's animator controller shares: its parameters (one trigger per attack,
/// "idle", the legs' "speedMultiplier", the "death" and "arrive" flags), attack states that play
/// once and go back to rest, the death that every state leads to, and the legs layer whose stride
/// follows the boss's steps.
/// </summary>
public static class BossControllers
{
    public const string BaseLayer = "base";
    public const string LegsLayer = "legs";

    /// <summary>
    /// The legs' clip speed per unit of "speedMultiplier": a boss walking 2.5 units a second moves
    /// 0.05 units a physics step, which reads 500, and strides at the clip's own pace.
    /// </summary>
    public const float LegsSpeedPerMultiplier = 1f / 500f;

    public static AnimatorController New(string name) =>
        new AnimatorController(name)
            .AddParameter("attack0", AnimatorParameterType.Trigger)
            .AddParameter("attack1", AnimatorParameterType.Trigger)
            .AddParameter("attack2", AnimatorParameterType.Trigger)
            .AddParameter("idle", AnimatorParameterType.Trigger)
            .AddParameter("speedMultiplier", AnimatorParameterType.Float, 0f)
            .AddParameter("death", false)
            .AddParameter("arrive", false);

    /// <summary>Attack i of <paramref name="attacks"/> plays once from <paramref name="rest"/> on its trigger, then goes back.</summary>
    public static void Attacks(AnimatorControllerLayer layer, AnimatorState rest, params AnimationClip[] attacks)
    {
        for (int i = 0; i < attacks.Length; i++)
        {
            var name = BossAnimator.AttackState + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var attack = layer.AddState(name, attacks[i]);
            rest.AddTransition(attack).When(name);
            attack.AddTransition(rest).WithExitTime(1f);
        }
    }

    /// <summary>The death, from whatever the boss is doing, once "death" is set.</summary>
    public static void Death(AnimatorControllerLayer layer, AnimationClip clip) =>
        layer.AddAnyStateTransition(layer.AddState("death", clip)).When("death");

    /// <summary>The legs layer: <paramref name="stride"/> at the pace of the boss's steps, still while it stands.</summary>
    public static void Legs(AnimatorController controller, AnimationClip stride)
    {
        var legs = controller.AddLayer(LegsLayer);
        var walk = legs.AddState("walk", stride, LegsSpeedPerMultiplier);
        walk.SpeedParameter = "speedMultiplier";
        legs.SetDefaultState(walk);
    }
}
