using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Data;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Animation;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.Level;

namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>
/// The boss of a boss level: it closes in on the player's tower, stops in front of it and attacks it
/// until it or the hero dies. Two flags tell the fight where it stands: <see cref="IsComing"/> (it is
/// near, the tower brakes in front of it) and <see cref="IsReady"/> (it has arrived, is the player's
/// target and the fight's loops run). The concrete bosses give the approach, the attack checks, the
/// walk and the death; the base holds the health, the damage-number throttle, the attacker, the
/// animator wrapper and the camera's shake at death.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The boss's own field names, as its template and factory know them.")]
public abstract class BaseBoss : Healthable, IBigTarget, IDamageNumberTarget
{
    /// <summary>The least number of counted frames between two of the boss's damage numbers.</summary>
    public const int DamageNumberFramesDelay = 4;

    /// <summary>The factory places the boss this far right of the screen's right edge.</summary>
    public float spawnDistanceBeforePlayer;

    public BossAnimator bossAnimator = null!;

    public BossAttacker attacker = null!;

    /// <summary>
    /// Chooses the tower's stop in front of the boss: 5 units without extra braking distance when
    /// true, 10 units with 2 of braking distance when false.
    /// </summary>
    public bool IsBossUnmoved;

    /// <summary>The factory hands it the controller's minion-spawn function.</summary>
    public bool IsSpawnerForOtherEnemies;

    private ShakeCameraService _shakeCameraService = null!;

    /// <summary>The damage-number throttle, made by <see cref="Init"/>.</summary>
    public DamageNumberEffect DamageNumberEffect { get; private set; } = null!;

    /// <summary>The boss is within 10 units of the tower: the tower brakes in front of it.</summary>
    public bool IsComing { get; protected set; }

    /// <summary>The boss has arrived and fights: it is the player's target.</summary>
    public bool IsReady { get; protected set; }

    /// <summary>Its configuration; its attack is the contact damage.</summary>
    public BossConfig Config { get; private set; } = null!;

    /// <summary>The player's tower, which the boss closes in on.</summary>
    public Transform Target { get; private set; } = null!;

    public BossAttacker Attacker => attacker;

    public float SpawnDistanceBeforePlayer => spawnDistanceBeforePlayer;

    /// <summary>The level's camera shakes, for the concrete bosses.</summary>
    protected ShakeCameraService ShakeCameraService => _shakeCameraService;

    /// <summary>
    /// Sets the boss up, from the boss factory: its target and shakes, its health, its configuration,
    /// then the concrete boss's own set-up and approach, and last the damage-number throttle (a
    /// number at the first hit, then at most one every 4 counted frames).
    /// </summary>
    public void Init(BossConfig config, Transform target, ShakeCameraService shakeCameraService, float health)
    {
        Target = target;
        _shakeCameraService = shakeCameraService;
        bossAnimator._shakeCameraService = shakeCameraService;
        InitHealth(health);
        Config = config;
        OnInit();
        Appearance();
        DamageNumberEffect = new DamageNumberEffect();
        DamageNumberEffect.Init(this, DamageNumberFramesDelay);
    }

    public override void TakeDamage(DamageData damageData)
    {
        base.TakeDamage(damageData);
        DamageNumberEffect.Handle(damageData);
    }

    /// <summary>The death is told first (the level is won), then the concrete boss dies, then the camera shakes.</summary>
    public override void DiedAction()
    {
        base.DiedAction();
        Die();
        _shakeCameraService.EnemyTowerDestroyShake();
    }

    /// <summary>Gives the controller's minion-spawn function to the attacker; the factory calls it for spawning bosses.</summary>
    public void SetCallbackForEnemiesSpawner(Func<int, Vector3, int, SimpleEnemy?> spawn) =>
        attacker.ManuallySpawnEnemyCallback = spawn;

    /// <summary>The death shake; the boss's clips call it by this name, nothing in code calls it.</summary>
    public void ShakeDeadCamera() => _shakeCameraService.EnemyTowerDestroyShake();

    /// <summary>Every 3 frames, with the tower's blocks in block-list order and the hero.</summary>
    public abstract void AttackCheck(List<Block> blocksList, Healthable towerPlayerOnTower);

    /// <summary>Each physics step.</summary>
    public abstract void Move();

    /// <summary>The concrete boss's set-up: its attacker, drawing order and subscriptions.</summary>
    protected abstract void OnInit();

    /// <summary>The concrete boss's death.</summary>
    protected abstract void Die();

    /// <summary>The concrete boss starts its approach.</summary>
    protected abstract void Appearance();
}
