using System.Collections;
using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Stats;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Balance;
using Ramparo.UI.Level;

namespace Ramparo.Gameplay.Blocks;

/// <summary>
/// One storey of the player's tower: a crate that can be hit, with the look and hit points of its
/// level, an optional weapon on its weapon point and, on the pre-level screen, its customization
/// panel. It holds its record of the stored build itself, so changes made through either are one.
/// A dying block loses its weapon at once, plays its destroy clip and leaves the tower a moment
/// later; its object is switched off, not destroyed.
/// </summary>
public class Block : Healthable
{
    /// <summary>Seconds of scaled time between the start of a block's death and its death being announced.</summary>
    public const float DeathDelay = 0.15f;

    /// <summary>Below this share of its maximum health a block is shielded whenever its weapon's booster starts.</summary>
    public const float LowHealthShare = 0.1f;

    /// <summary>Seconds of scaled time that shield lasts.</summary>
    public const float LowHealthInvulnerabilitySeconds = 1f;

    public SpriteRenderer mainSprite = null!;
    public BlockAnimationComponent animationComponent = null!;
    public WeaponBasicEffectsComponent weaponEffectsComponent = null!;
    public GeneralSortingGroup generalSortingGroup = null!;
    public Transform attachWeaponPoint = null!;

    [Inject] private readonly UpgradeBlocksService _upgradeBlocksService = null!;

    /// <summary>Raised as the block's death starts, before its weapon goes.</summary>
    public event Action? OnPreDied;

    /// <summary>The block's entry in the stored build; set by the blocks factory.</summary>
    public BlockData BlockData { get; set; } = null!;

    /// <summary>The block's buttons on the pre-level screen; none in a fight.</summary>
    public BlockCustomizationPanel? CustomizationPanel { get; set; }

    /// <summary>The mounted weapon, or null.</summary>
    public BlockWeapon? CurrentWeapon { get; private set; }

    /// <summary>The bounds of the block's body sprite: where the pre-level screen picks it up.</summary>
    public Bounds Bounds => mainSprite.Bounds;

    /// <summary>Where the next block or the hero stands: the block's x, its y plus the height of its body.</summary>
    public Vector2 TopPos
    {
        get
        {
            var position = Transform.Position;
            var body = DamageColliderComponent.DamageCollider;
            float height = body != null ? body.Bounds.Size.Y : 0f;
            return new Vector2(position.X, position.Y + height);
        }
    }

    /// <summary>The look of <paramref name="blockConfig"/> and the hit points of the stored level, healed to full.</summary>
    public void SetBlockLevel(BlockConfig blockConfig)
    {
        float maxHealth = _upgradeBlocksService.GetHP(BlockData.blockLvl);
        mainSprite.Sprite = blockConfig.sprite;
        HealthComponent.SetMaxHealth(maxHealth);
    }

    /// <summary>
    /// Mounts <paramref name="weapon"/> on the weapon point, on the tower <paramref name="root"/>,
    /// with sparks and a pump. A weapon already mounted is taken off first.
    /// </summary>
    public void AttachWeapon(BlockWeapon weapon, Transform root)
    {
        RemoveWeapon();
        CurrentWeapon = weapon;
        weapon.Transform.Position = attachWeaponPoint.Position;
        weapon.Transform.SetParent(attachWeaponPoint, worldPositionStays: true);
        weapon.SetTowerTransform(root);
        PlayAttachWeaponAnimation();
        weapon.BoosterComponent.BoosterStarted += CheckToStartInvulnerable;
    }

    /// <summary>Gives the weapon the attack power of its level and stage, replacing the previous one.</summary>
    /// <exception cref="InvalidOperationException">The block carries no weapon.</exception>
    public void UpgradeWeapon(float attackPower, bool playUpgradeAnimation)
    {
        var weapon = CurrentWeapon;
        if (weapon == null)
            throw new InvalidOperationException($"Block {BlockData.orderInTower} carries no weapon to upgrade.");
        weapon.AttackPower.AddModifier(new LevelModifier(attackPower));
        if (playUpgradeAnimation)
            PlayUpgradeWeaponAnimation();
    }

    /// <summary>Destroys the mounted weapon, if there is one.</summary>
    public void RemoveWeapon()
    {
        var weapon = CurrentWeapon;
        if (weapon == null)
            return;
        Unmount(weapon);
        weapon.GameObject.Destroy();
    }

    public void RefreshCustomizationPanel()
    {
        var panel = CustomizationPanel;
        if (panel != null)
            panel.Refresh();
    }

    public void PlayAddBlockAnimation() => animationComponent.AddBlock();

    public void PlayUpgradeBlockAnimation() => animationComponent.UpgradeBlock();

    public void PlayDestroyBlockAnimation() => animationComponent.DestroyBlock();

    public void PlayAttachWeaponAnimation() => weaponEffectsComponent.PlayAttachNewWeaponEffect(this);

    public void PlayUpgradeWeaponAnimation() => weaponEffectsComponent.PlayUpgradeWeaponEffect(this);

    /// <summary>A block under a tenth of its health is shielded for a second.</summary>
    public void CheckToStartInvulnerable()
    {
        if (HealthComponent.Health.Value / HealthComponent.CurrentFullHealth.Value < LowHealthShare)
            DamageComponent.InvulnerabilityHandler.StartInvulnerability(LowHealthInvulnerabilitySeconds);
    }

    /// <summary>
    /// The death: <see cref="OnPreDied"/> at once, the weapon silenced and destroyed, then after
    /// <see cref="DeathDelay"/> the death is announced and the block switched off.
    /// </summary>
    public override void DiedAction()
    {
        OnPreDied?.Invoke();
        var weapon = CurrentWeapon;
        if (weapon != null)
        {
            weapon.StopSounds();
            Unmount(weapon);
            weapon.GameObject.Destroy();
        }
        StartRoutine(DieAfterDelay());
    }

    protected override void OnDestroyed()
    {
        var weapon = CurrentWeapon;
        if (weapon != null)
            weapon.BoosterComponent.BoosterStarted -= CheckToStartInvulnerable;
        OnPreDied = null;
    }

    private IEnumerator DieAfterDelay()
    {
        yield return new WaitForSeconds(DeathDelay);
        base.DiedAction();
        GameObject.SetActive(false);
    }

    private void Unmount(BlockWeapon weapon)
    {
        weapon.BoosterComponent.BoosterStarted -= CheckToStartInvulnerable;
        weaponEffectsComponent.ResetSequence();
        CurrentWeapon = null;
    }
}
