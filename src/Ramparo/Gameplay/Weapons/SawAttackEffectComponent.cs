using Ramparo.Engine.Animation;
using Ramparo.Engine.Particles;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Weapons;

/// <summary>The saw's bite: sparks and a jolt of the blade whenever it hits, neither restarted while it still runs.</summary>
public sealed class SawAttackEffectComponent : WeaponAttackEffectComponent
{
    /// <summary>Set by the template; may be none.</summary>
    public ParticleSystem? attackParticle;

    /// <summary>Set by the template; may be none.</summary>
    public ClipPlayer? attackAnimation;

    public override void Attack(Healthable enemy)
    {
        if (attackParticle != null && !attackParticle.IsEmitting)
            attackParticle.Play();
        if (attackAnimation != null && !attackAnimation.IsPlaying)
            attackAnimation.Play();
    }
}
