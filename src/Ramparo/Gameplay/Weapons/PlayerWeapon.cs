using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Tools;
using Ramparo.Gameplay.Weapons.Projectiles;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// The hero's shotgun. It aims by itself at the nearest enemy, or at the enemy tower or boss while
/// the tower stops in front of it, and follows the player's finger while the attack area is held,
/// never aiming behind a point one unit in front of the hero. Its animation's shot event fires six
/// pellets in a loose spread.
/// </summary>
public sealed class PlayerWeapon : Weapon
{
    /// <summary>Pellets of one shot.</summary>
    public const int PelletsPerShot = 6;

    /// <summary>The sorting order of the gun's group: in front of the block weapons.</summary>
    public const int SortingOrder = -3805;

    /// <summary>Share of the remaining angle closed per physics step toward a target.</summary>
    public const float AimSmoothSpeed = 0.2f;

    /// <summary>The gun's renderers, dressed by its gear; set by the template.</summary>
    public PlayerWeaponSkinComponent playerWeaponSkin = null!;

    /// <summary>Whether the tower is stopping in front of the stage's enemy tower or the boss; set every frame of the fight.</summary>
    public bool BigTargetOnScene;

    /// <summary>Where pellets leave; set by the template.</summary>
    public Transform bulletSpawnPos = null!;

    /// <summary>The barrel that turns; pellets fly along its right direction. Set by the template.</summary>
    public Transform weaponTransform = null!;

    /// <summary>The pellet; set by the template.</summary>
    public ObjectTemplate _bulletTemplate = null!;

    /// <summary>The pellet's launch impulse.</summary>
    public float speed;

    /// <summary>Shown while the player aims by hand; set by the template.</summary>
    public GameObject areaView = null!;

    public SmoothRotation smoothRotation = null!;

    public SortingGroup sortingGroup = null!;

    [Inject] private readonly IEffectsService _effectsService = null!;
    [Inject] private readonly IAudioService _audioService = null!;

    private bool _manualAttackNow;
    private bool _isPlayerDead;
    private bool _hooked;

    /// <summary>The gun's animator, which is also the hero's.</summary>
    public PlayerAnimator PlayerAnimator => (PlayerAnimator)WeaponAnimator;

    /// <summary>Whether the player aims by hand now.</summary>
    public bool ManualAttackNow => _manualAttackNow;

    /// <summary>Whether the hero has died; the gun then never aims again.</summary>
    public bool IsPlayerDead => _isPlayerDead;

    /// <summary>Ready to aim and to shoot on the animation's shot event, sorted in front of the block weapons.</summary>
    public override void InitAttack()
    {
        _manualAttackNow = false;
        _isPlayerDead = false;
        if (!_hooked)
        {
            WeaponAnimator.OnAttackEventCalled += AttackEvent;
            _hooked = true;
        }
        sortingGroup.SortingOrder = SortingOrder;
    }

    /// <summary>
    /// Automatic aiming, every second frame of the fight, unless the hero is dead or the player
    /// aims by hand: the attack animation runs, and the gun turns toward the first enemy tower or
    /// boss of the list while the tower stops in front of one, else toward the nearest enemy.
    /// </summary>
    public override void UpdateAvailableTargets(List<Healthable> allEnemies)
    {
        if (_isPlayerDead || _manualAttackNow)
            return;
        WeaponAnimator.SetAttackBoolean(true);
        var target = BigTargetOnScene ? FirstBigTarget(allEnemies) : GameplayTools.GetNearestTarget(Transform, allEnemies, out _);
        smoothRotation.SetTarget(target, AimSmoothSpeed);
    }

    /// <summary>
    /// Every frame of the fight: while <paramref name="state"/> (the attack area is held) and the hero
    /// lives, the gun points straight at <paramref name="pos"/>, but never behind a point one unit in
    /// front of the hero, and shows its aiming area; otherwise automatic aiming resumes.
    /// </summary>
    public void ManualAttackState(bool state, Vector2 pos)
    {
        if (state && !_isPlayerDead)
        {
            _manualAttackNow = true;
            smoothRotation.StopAiming();
            var aim = new Vector2(MathF.Max(pos.X, Transform.Position.X + 1f), pos.Y);
            GameplayTools.RotateToTarget(weaponTransform, aim, 0f);
            areaView.SetActive(true);
            return;
        }
        areaView.SetActive(false);
        _manualAttackNow = false;
    }

    /// <summary>The level is won: the gun plays its deactivation, then stands down for good.</summary>
    public override void DeactivateWeaponAnimation()
    {
        base.DeactivateWeaponAnimation();
        ResetPlayer();
    }

    /// <summary>The hero died: the gun never aims again and turns back to rest.</summary>
    public void ResetPlayer()
    {
        _isPlayerDead = true;
        smoothRotation.DisableAiming();
    }

    /// <summary>The shot of the attack animation: the shotgun's boom and six pellets, each with its own speed and spread.</summary>
    public void AttackEvent()
    {
        _audioService.PlaySound(WeaponSoundType.Shotgun, 0f, false, MixerType.SFX);
        var roadEffects = RoadEffectsParent;
        for (int i = 0; i < PelletsPerShot; i++)
        {
            float pelletSpeed = speed * Random.Range(0.9f, 1.1f);
            float x = Random.Range(-0.1f, 0.1f);
            float y = Random.Range(-0.1f, 0.1f);
            var direction = weaponTransform.Right + new Vector2(x, y);
            var position = bulletSpawnPos.Position;
            float rotation = bulletSpawnPos.Rotation;
            var bullet = Host.Instantiate(_bulletTemplate, GameObject.Scene, null, root => root.Transform.SetPositionAndRotation(position, rotation))
                .GetComponent<Bullet>()
                ?? throw new InvalidOperationException($"The pellet template '{_bulletTemplate.Name}' has no bullet.");
            bullet.Init(this, pelletSpeed, direction, roadEffects, null, _effectsService);
        }
    }

    protected override void OnDestroy()
    {
        if (_hooked && WeaponAnimator != null)
            WeaponAnimator.OnAttackEventCalled -= AttackEvent;
        _hooked = false;
    }

    private static Healthable? FirstBigTarget(List<Healthable> enemies)
    {
        foreach (var enemy in enemies)
        {
            if (enemy != null && enemy is IBigTarget)
                return enemy;
        }
        return null;
    }
}
