using System.Diagnostics.CodeAnalysis;
using Ramparo.Data;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.Characters;

/// <summary>
/// The hero standing on top of the tower with a shotgun. When it dies the level is lost. It also
/// animates the tower: every animation request goes both to the gun's animator and to the
/// tower's. It hears of blocks bought, sold and lost, and jumps out of the level-start portal and
/// into the level-win one. An animator that is absent or destroyed is skipped.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The hero's members as the game's other parts know them.")]
public class PlayerOnTower : Healthable
{
    /// <summary>The tower's animator; set by the load-level state.</summary>
    public PlayerAnimator? TowerAnimator;

    /// <summary>The tower's collider; set by the load-level state, switched off when the hero dies.</summary>
    public Collider2D? MainTowerCollider2D;

    /// <summary>The hero's gear on it; fetched when the hero is made.</summary>
    public PlayerStuffHandler PlayerStuffHandler { get; private set; } = null!;

    /// <summary>The hero's clothing that its gear dresses; set by the template.</summary>
    public PlayerSkins playerSkins = null!;

    /// <summary>The hero's grenade; absent until the template gives the hero its grenade booster.</summary>
    public PlayerBoosterComponent? playerBoosterComponent;

    /// <summary>The hero's shotgun, whose animator is <see cref="GunAnimator"/>; set by the template.</summary>
    public PlayerWeapon playerWeapon = null!;

    /// <summary>The animator of the hero and its gun; set by the template.</summary>
    public PlayerAnimator GunAnimator = null!;

    /// <summary>The hero's top; the level's ceiling follows it. Set by the template.</summary>
    public Transform TopPos = null!;

    [Inject] private readonly ShakeCameraService _shakeCameraService = null!;

    private EffectsHolder? _roadEffectsHolder;

    public bool IsAlive => HealthComponent.IsAlive.Value;

    protected override void OnAwake() => PlayerStuffHandler = GetComponent<PlayerStuffHandler>()!;

    public override void InitHealth(float health)
    {
        base.InitHealth(health);
        DamageComponent.OnDamageTaken += OnDamaged;
        OnDied += OnDeath;
    }

    public override void DiedAction()
    {
        base.DiedAction();
        var body = DamageColliderComponent.DamageCollider;
        if (body != null)
            body.Enabled = false;
    }

    /// <summary>A block was bought.</summary>
    public virtual void OnBlockAdded() => Both(a => a.AddBlock());

    /// <summary>A block was sold, or all blocks were taken off.</summary>
    public virtual void OnBlockMenuViewDestroyed() => Both(a => a.RemoveMenuBlock());

    /// <summary>A block died in a fight; a dead hero no longer reacts.</summary>
    public virtual void OnBlockGameViewDestroyed()
    {
        if (IsAlive)
            Both(a => a.RemoveGameBlock());
    }

    /// <summary>Out of the level-start portal: the hero's own jump, the tower does not move.</summary>
    public virtual void JumpFromPortal()
    {
        if (GunAnimator != null)
            GunAnimator.JumpFromPortalAnimation();
    }

    /// <summary>Into the level-win portal.</summary>
    public virtual void JumpIntoPortal()
    {
        var view = GetComponent<HealthableView>();
        if (view != null)
            view.healthBar.Hide();
        Both(a => a.JumpIntoPortalAnimation());
    }

    /// <summary>Keeps the level's road-effects holder; the grenade's road hits go under its root.</summary>
    public void SetRoadEffectsParent(EffectsHolder roadEffectsHolder)
    {
        _roadEffectsHolder = roadEffectsHolder;
        if (playerBoosterComponent != null)
            playerBoosterComponent.Initialize(roadEffectsHolder.RoadHitBulletEffectRoot);
    }

    /// <summary>Before a fight's end tears the tower down.</summary>
    public void PreDestroyState()
    {
        if (playerWeapon != null)
            playerWeapon.DeactivateWeaponAnimation();
    }

    protected override void OnDestroyed()
    {
        if (DamageComponent != null)
            DamageComponent.OnDamageTaken -= OnDamaged;
        OnDied -= OnDeath;
    }

    private void OnDamaged(DamageData damageData)
    {
        if (!IsAlive)
            return;
        Both(a => a.GetDamage());
        _shakeCameraService.PlayerDamageShake();
    }

    private void OnDeath()
    {
        Both(a => a.OnDeath());
        if (MainTowerCollider2D != null)
            MainTowerCollider2D.Enabled = false;
        if (playerWeapon != null)
            playerWeapon.ResetPlayer();
        _shakeCameraService.PlayerDeathShake();
    }

    private void Both(Action<PlayerAnimator> request)
    {
        if (GunAnimator != null)
            request(GunAnimator);
        if (TowerAnimator != null)
            request(TowerAnimator);
    }
}
