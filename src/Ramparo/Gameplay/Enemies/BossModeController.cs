using System.Numerics;
using Ramparo.BossGameMode.Factories;
using Ramparo.BossGameMode.Services;
using Ramparo.Data;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Bosses;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.Enemies;

/// <summary>
/// The boss mode's enemy side: one boss per level, built when the fight starts, and the regular
/// minions its summoning attacks call up. The boss is the only target of the player's weapons once
/// it has arrived; its death wins the level. It pays coins for the damage it takes; minions pay
/// nothing, count no kills, and attack only while the boss lives. While minions live the level's
/// minion sound loops.
/// </summary>
public sealed class BossModeController : BaseEnemiesController
{
    [Inject] private readonly IBossFactory _bossFactory = null!;
    [Inject] private readonly IRamparoBossRuntimeService _runtimeService = null!;
    [Inject] private readonly IAudioService _audioService = null!;

    private readonly List<SimpleEnemy> _iteration = [];
    private readonly List<Healthable> _targets = [];
    private readonly Func<int, Vector3, int, SimpleEnemy?> _spawnManually;
    private readonly Action _bossDied;
    private readonly Action<DamageData> _bossDamaged;
    private BaseBoss? _bossEnemy;

    public BossModeController()
    {
        _spawnManually = SpawnEnemyManually;
        _bossDied = BossDied;
        _bossDamaged = damage => InLevelCoinsService.SpawnCoinForBossDamaged(damage);
    }

    /// <summary>The live minions, in spawn order.</summary>
    public List<SimpleEnemy> EnemiesList { get; private set; } = [];

    /// <summary>The boss of the running level; null before the fight starts.</summary>
    public BaseBoss? Boss => _bossEnemy != null ? _bossEnemy : null;

    /// <summary>The boss's current health; 0 without a boss.</summary>
    public float Health => Boss is { } boss ? boss.HealthComponent.Health.Value : 0f;

    /// <summary>The share of its full health the boss has left; 1 without a boss. The boss progress bar shows it.</summary>
    public float RemainingHealthNormalized =>
        Boss is { } boss ? boss.HealthComponent.Health.Value / boss.HealthComponent.CurrentFullHealth.Value : 1f;

    /// <summary>In front of the boss while it is coming: closer to one that does not move; nothing otherwise.</summary>
    public override StopData StopObject =>
        Boss is { IsComing: true } boss ? StopPoints.InFrontOfBoss(boss.Transform.Position, boss.IsBossUnmoved) : StopData.None;

    public override void Initialize() => EnemiesList = new List<SimpleEnemy>(MaxEnemiesOnScene);

    /// <summary>The level's boss comes, at the health of the bosses beaten so far; its death and its hits are heard.</summary>
    public override void Start()
    {
        var level = CurrentLevel
            ?? throw new InvalidOperationException("The boss fight starts only once its level is set.");
        _bossEnemy = _bossFactory.CreateBoss(CameraFollowService.MaxWorldXPos, level, GeneralProgressService.BossLevelPassed, _spawnManually, ShakeCameraService);
        _bossEnemy.OnDied += _bossDied;
        _bossEnemy.DamageComponent.OnDamageTaken += _bossDamaged;
    }

    /// <summary>
    /// A minion of kind <paramref name="enemyLevelIndex"/> of the level's minion list at
    /// <paramref name="spawnPos"/>; null at the cap of live enemies, for a boss level without minions,
    /// or when the factory refuses the kind.
    /// </summary>
    public SimpleEnemy? SpawnEnemyManually(int enemyLevelIndex, Vector3 spawnPos, int skinIndex)
    {
        if (!HasRoomForEnemy(EnemiesList.Count))
            return null;
        var kinds = _runtimeService.EnemyConfigList;
        var level = CurrentLevel;
        if (kinds == null || level == null)
            return null;
        var enemy = EnemyFactory.CreateSimple(
            CameraFollowService.MaxWorldXPos,
            level,
            enemyLevelIndex,
            Progress.CurrentStageIndex,
            GeneralProgressService.LevelShowNumber,
            GeneralProgressService.LevelsCount,
            false,
            _spawnManually,
            kinds,
            _runtimeService.RoadmapLevelConfig.DifficultyId,
            skinIndex);
        if (enemy == null)
            return null;
        var sound = MinionsSound;
        if (sound != SoundType.None)
            _audioService.PlaySound(sound, 0f, true, MixerType.SFX);
        EnemiesList.Add(enemy);
        enemy.OnDied += () => MinionDied(enemy);
        Progress.CurrentSpawnedEnemies++;
        enemy.Transform.Position = new Vector2(spawnPos.X, spawnPos.Y);
        return enemy;
    }

    /// <summary>The player's weapons aim only at the boss, and only once it has arrived.</summary>
    public override List<Healthable> GetAllEnemiesList() =>
        Boss is { IsReady: true } boss ? [boss] : [];

    public override void Move()
    {
        if (Boss is { } boss)
            boss.Move();
        foreach (var enemy in EnemiesList)
            enemy.Move();
    }

    /// <summary>The boss attacks; the minions too while it lives, at the blocks in order and then the hero while he lives.</summary>
    public override void AttackCheck(List<Block> blocksList, Healthable towerPlayerOnTower)
    {
        if (Boss is not { } boss)
            return;
        boss.AttackCheck(blocksList, towerPlayerOnTower);
        if (EnemiesList.Count == 0 || !boss.HealthComponent.IsAlive.Value)
            return;
        _targets.Clear();
        _targets.AddRange(blocksList);
        if (towerPlayerOnTower != null && towerPlayerOnTower.HealthComponent.IsAlive.Value)
            _targets.Add(towerPlayerOnTower);
        _iteration.Clear();
        _iteration.AddRange(EnemiesList);
        foreach (var enemy in _iteration)
            enemy.AttackCheck(_targets);
    }

    public override void UpdateEffects()
    {
        if (Boss is { } boss)
            DamageNumbersService.UpdateEffects(boss);
    }

    /// <summary>Nothing to abort: the boss's own routines end with it.</summary>
    public override void ResetAttack()
    {
    }

    /// <summary>Every minion goes and their sound stops; the boss stays, to go with the level object.</summary>
    public override void Stop()
    {
        foreach (var enemy in EnemiesList)
        {
            if (enemy != null)
                enemy.GameObject.Destroy();
        }
        EnemiesList.Clear();
        StopMinionsSound();
    }

    private SoundType MinionsSound => _runtimeService.LevelConfig is { } config ? config.AdditionalMobsAliveSound : SoundType.None;

    private void BossDied()
    {
        CompleteActionInvoke();
        StopMinionsSound();
    }

    private void MinionDied(SimpleEnemy enemy)
    {
        EnemiesList.Remove(enemy);
        if (EnemiesList.Count == 0)
            StopMinionsSound();
    }

    private void StopMinionsSound()
    {
        var sound = MinionsSound;
        if (sound != SoundType.None)
            _audioService.TryStopSound(sound);
    }
}
