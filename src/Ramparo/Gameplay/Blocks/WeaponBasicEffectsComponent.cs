using Ramparo.Engine.Injection;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;

namespace Ramparo.Gameplay.Blocks;

/// <summary>
/// The block's weapon effects: sparks when a weapon is mounted and a pump of the weapon's scale on
/// mounting and on every upgrade. A new pump takes over from the running one at the weapon's
/// present scale, so it never jumps.
/// </summary>
public sealed class WeaponBasicEffectsComponent : Component
{
    public const float AttachPumpScale = 1.4f;
    public const float AttachPumpDuration = 0.2f;
    public const float UpgradePumpScale = 1.2f;
    public const float UpgradePumpDuration = 0.12f;

    public ParticleSystem _attachNewWeaponParticle = null!;

    [Inject] private readonly Tweens _tweens = null!;

    private Sequence? _weaponPumpSeq;

    public void PlayAttachNewWeaponEffect(Block block)
    {
        _attachNewWeaponParticle.Play();
        ResetSequence();
        PumpWeapon(block, AttachPumpScale, AttachPumpDuration);
    }

    public void PlayUpgradeWeaponEffect(Block block)
    {
        ResetSequence();
        PumpWeapon(block, UpgradePumpScale, UpgradePumpDuration);
    }

    /// <summary>
    /// Grows the block's weapon to <paramref name="targetScale"/> and back to 1 in <paramref name="duration"/>,
    /// both in-out sine. The rise takes the share of <paramref name="duration"/> that is left of the
    /// way from 1 to the target, so a weapon already half-way up rises in half the time.
    /// </summary>
    public void PumpWeapon(Block block, float targetScale, float duration)
    {
        var weapon = block.CurrentWeapon;
        if (weapon == null)
            return;

        var target = weapon.Transform;
        float left = (targetScale - target.LocalScale.X) / (targetScale - 1f);
        float rise = MathF.Max(0f, left * duration);
        _weaponPumpSeq = _tweens.Sequence()
            .Append(_tweens.Scale(target, targetScale, rise).SetEase(Ease.InOutSine))
            .Append(_tweens.Scale(target, 1f, duration).SetEase(Ease.InOutSine))
            .SetLink(weapon.GameObject);
    }

    public void ResetSequence()
    {
        _weaponPumpSeq?.Kill();
        _weaponPumpSeq = null;
    }
}
