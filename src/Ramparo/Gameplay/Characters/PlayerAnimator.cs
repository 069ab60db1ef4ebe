using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.Characters;

/// <summary>
/// Drives one animator of the hero or of the tower through the names both share. Unlike other
/// weapon animators it keeps the animator's speed at start: it only clears the win-portal flag. The
/// block and death triggers make the animator evaluate at once, so their transitions start in the
/// same frame.
/// </summary>
public sealed class PlayerAnimator : WeaponAnimator
{
    public const string Damage = "damage";
    public const string Death = "death";
    public const string AddBlockTrigger = "addBlock";
    public const string RemoveMenuBlockTrigger = "removeMenuBlock";
    public const string RemoveGameBlockTrigger = "removeGameBlock";
    public const string JumpFromPortal = "jumpFromPortal";
    public const string JumpIntoPortal = "jumpIntoPortal";

    protected override void Start() => Anim.SetBool(JumpIntoPortal, false);

    public void GetDamage() => Anim.SetTrigger(Damage);

    public void JumpFromPortalAnimation() => Anim.SetTrigger(JumpFromPortal);

    public void JumpIntoPortalAnimation() => Anim.SetBool(JumpIntoPortal, true);

    public void OnDeath() => TriggerNow(Death);

    public void AddBlock() => TriggerNow(AddBlockTrigger);

    public void RemoveMenuBlock() => TriggerNow(RemoveMenuBlockTrigger);

    public void RemoveGameBlock() => TriggerNow(RemoveGameBlockTrigger);

    private void TriggerNow(string trigger)
    {
        Anim.SetTrigger(trigger);
        Anim.Update(0f);
    }
}
