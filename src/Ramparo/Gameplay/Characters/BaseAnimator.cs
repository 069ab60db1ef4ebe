using Ramparo.Engine.Animation;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Characters;

/// <summary>
/// A thin wrapper over the animator of a character (a regular enemy, a tower weapon, the hero). It
/// holds the one table of animator parameters the whole game shares, hashed once for the class,
/// and the common "attack" flag. The attack clips call <see cref="AttackEvent"/> by name at the
/// moment a shot leaves.
/// </summary>
public class BaseAnimator : Behaviour
{
    public static readonly int GeneralSpeedID = Animator.StringToHash("speed");
    public static readonly int WalkSpeedID = Animator.StringToHash("walkSpeed");
    public static readonly int VertVelocityID = Animator.StringToHash("velocityY");
    public static readonly int IndividualMultiplierID = Animator.StringToHash("individMultiplier");
    public static readonly int OnEnableID = Animator.StringToHash("onEnable");
    public static readonly int OnDisableID = Animator.StringToHash("onDisable");
    public static readonly int BoosterID = Animator.StringToHash("booster");
    public static readonly int AddBlockID = Animator.StringToHash("addBlock");
    public static readonly int RemoveMenuBlockID = Animator.StringToHash("removeMenuBlock");
    public static readonly int RemoveGameBlockID = Animator.StringToHash("removeGameBlock");
    public static readonly int DamageID = Animator.StringToHash("damage");
    public static readonly int DeathID = Animator.StringToHash("death");
    public static readonly int DeathRandomizerID = Animator.StringToHash("deathRandomizer");
    public static readonly int JumpIntoPortalID = Animator.StringToHash("jumpIntoPortal");
    public static readonly int JumpFromPortalID = Animator.StringToHash("jumpFromPortal");
    public static readonly int DeactivateID = Animator.StringToHash("deactivate");
    public static readonly int StartGameID = Animator.StringToHash("startGame");
    public static readonly int AttackID = Animator.StringToHash("attack");

    private Animator? _anim;

    /// <summary>Raised when the attack clip reaches its shot.</summary>
    public event Action? OnAttackEventCalled;

    /// <summary>The animator this drives.</summary>
    public virtual Animator Anim
    {
        get
        {
            if (_anim == null)
                throw new InvalidOperationException($"'{Name}' has no animator to drive yet.");
            return _anim;
        }
        set => _anim = value;
    }

    public void SetAnimator(Animator animator) => Anim = animator;

    /// <summary>The animator's "attack" flag.</summary>
    public void SetAttackBoolean(bool state) => Anim.SetBool(AttackID, state);

    /// <summary>Fires "booster", only on an animator whose controller has it: not every weapon shows its booster.</summary>
    public void SetBoosterTrigger()
    {
        if (Anim.HasParameter(BoosterID))
            Anim.SetTrigger(BoosterID);
    }

    /// <summary>Called by name from the attack clip's event; nothing in code calls it.</summary>
    public void AttackEvent() => OnAttackEventCalled?.Invoke();
}
