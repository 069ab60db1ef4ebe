using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Gameplay.Characters;

namespace Ramparo.Gameplay.Enemies.Animation;

/// <summary>
/// The regular enemy's animator wrapper: the legs follow the body's velocity (enemies walk to the
/// left, so a leftward speed shows as a positive walk speed), each enemy moves at its own pace, and
/// a death picks one of the death clips by a roll the controller's transitions read.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The wrapper's own field names, as the enemy templates know them.")]
public sealed class EnemyAnimator : BaseAnimator
{
    /// <summary>The layer of the walking legs, silenced at death.</summary>
    public const string LegsLayer = "legs";

    /// <summary>The layer of the climbing pose, silenced at death.</summary>
    public const string ClimbLayer = "climb";

    public const float MinIndividualMultiplier = 0.9f;

    public const float MaxIndividualMultiplier = 1.3f;

    [Inject] private readonly IRandomService _random = null!;

    public bool _isDead;

    /// <summary>How many death variants the roll chooses among; at least 1.</summary>
    public int _flyHeadProbability;

    /// <summary>The legs keep fixed walk values instead of following the velocity.</summary>
    public bool _legsDontDependOnVelocity;

    /// <summary>Sets up the enemy's animator once, from the factory; the values apply at once.</summary>
    public void Init(Animator animator, int flyHeadProbability, bool legsDontDependOnVelocity)
    {
        Anim = animator;
        SetIndividualMultiplier();
        _isDead = false;
        _flyHeadProbability = flyHeadProbability < 2 ? 1 : flyHeadProbability;
        _legsDontDependOnVelocity = legsDontDependOnVelocity;
        if (legsDontDependOnVelocity)
        {
            SetWalkSpeed(1f);
            SetVerticalVelocity(1f);
        }
        Anim.Update(0f);
    }

    /// <summary>Shows the body's velocity on the legs, unless the enemy is dead or its legs keep fixed values.</summary>
    public void SetVelocity(float x, float y)
    {
        if (_isDead || _legsDontDependOnVelocity)
            return;
        SetWalkSpeed(-x);
        SetVerticalVelocity(y);
    }

    /// <summary>Draws this enemy's own pace, from 0.9 to 1.3.</summary>
    public void SetIndividualMultiplier() =>
        Anim.SetFloat(IndividualMultiplierID, _random.Range(MinIndividualMultiplier, MaxIndividualMultiplier));

    public void SetWalkSpeed(float velocity) => Anim.SetFloat(WalkSpeedID, velocity);

    public void SetVerticalVelocity(float velocity) => Anim.SetFloat(VertVelocityID, velocity);

    /// <summary>Stills the legs and the climbing pose and starts a death clip chosen by a roll, at once.</summary>
    public void Death()
    {
        SetVelocity(0f, 0f);
        _isDead = true;
        SilenceLayer(LegsLayer);
        SilenceLayer(ClimbLayer);
        Anim.SetTrigger(DeathID);
        Anim.SetInteger(DeathRandomizerID, _random.Range(0, _flyHeadProbability));
        Anim.Update(0f);
    }

    private void SilenceLayer(string name)
    {
        // Not every enemy's controller has both layers.
        int layer = Anim.GetLayerIndex(name);
        if (layer >= 0)
            Anim.SetLayerWeight(layer, 0f);
    }
}
