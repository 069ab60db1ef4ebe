using Ramparo.Engine.Animation;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Characters;

/// <summary>
/// Drives one animator of the hero or of the tower through the names both share. The block and
/// death triggers make the animator evaluate at once, so their transitions start in the same frame.
/// </summary>
public sealed class PlayerAnimator : Behaviour
{
    public const string Damage = "damage";
    public const string Death = "death";
    public const string AddBlockTrigger = "addBlock";
    public const string RemoveMenuBlockTrigger = "removeMenuBlock";
    public const string RemoveGameBlockTrigger = "removeGameBlock";
    public const string JumpFromPortal = "jumpFromPortal";
    public const string JumpIntoPortal = "jumpIntoPortal";

    public Animator Animator = null!;

    protected override void Start() => Animator.SetBool(JumpIntoPortal, false);

    public void GetDamage() => Animator.SetTrigger(Damage);

    public void JumpFromPortalAnimation() => Animator.SetTrigger(JumpFromPortal);

    public void JumpIntoPortalAnimation() => Animator.SetBool(JumpIntoPortal, true);

    public void OnDeath() => TriggerNow(Death);

    public void AddBlock() => TriggerNow(AddBlockTrigger);

    public void RemoveMenuBlock() => TriggerNow(RemoveMenuBlockTrigger);

    public void RemoveGameBlock() => TriggerNow(RemoveGameBlockTrigger);

    private void TriggerNow(string trigger)
    {
        Animator.SetTrigger(trigger);
        Animator.Update(0f);
    }
}
