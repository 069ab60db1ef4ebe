using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Skins;

namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>
/// The boss calls regular enemies of the level into the fight. At the attack clip's shot event a
/// burst of <see cref="_emittionForOneCircle"/> minions comes up round the spawn points, one after
/// another within <see cref="_timeForSpawn"/> seconds, each in a skin of
/// <see cref="_spawnedSkinConfig"/>, striking with a share of the boss's attack and carrying a share
/// of its full health. The clip's <see cref="ForceSpawn"/> event raises a harmless group at once, and
/// <see cref="StopSpawn"/> ends a running burst. The boss-mode controller builds and lists them.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the boss templates set them.")]
public sealed class BossDistanceSpawningAttackComponent : BossDistanceAttackComponent
{
    public const int MaxEmission = 10000;

    [Inject] private readonly IRandomService _random = null!;
    [Inject] private readonly IEngineConsole _console = null!;

    /// <summary>The kind summoned, by its index in the boss level's enemy list.</summary>
    public int _spawnEnemyIndex;

    /// <summary>A minion's attack power is this share of the boss attacker's.</summary>
    public float _spawnedEnemyAttackFactorFromBoss;

    /// <summary>A minion's health is this share of the boss's current full health.</summary>
    public float _spawnedEnemyHealthFactorFromBoss;

    /// <summary>The points a burst uses in turn.</summary>
    public Transform[] _spawnPoints = [];

    /// <summary>The scatter round each spawn point, one per point.</summary>
    public float[] _randomRadiuses = [];

    /// <summary>Minions of one burst.</summary>
    public int _emittionForOneCircle;

    /// <summary>Seconds one burst takes.</summary>
    public float _timeForSpawn = 0.8f;

    /// <summary>The looks every minion is dressed in.</summary>
    public EnemyFullSkinConfig _spawnedSkinConfig = null!;

    /// <summary>The centre of a forced group.</summary>
    public Transform _forceSpawnPoint = null!;

    public float _forceSpawnRadius;

    /// <summary>Minions of a forced group.</summary>
    public int _forceEmittionCount;

    private int _spawnCounter;

    /// <summary>Minions the running (or last) burst has summoned.</summary>
    public int SpawnCounter => _spawnCounter;

    /// <summary>Called by name from the attack clip: a new burst in place of a running one.</summary>
    public override void ShotEvent()
    {
        StopAllRoutines();
        StartRoutine(Spawner());
    }

    /// <summary>Called by name from the attack clip: a group of minions at once that deal no damage; it stops at the first refusal.</summary>
    public void ForceSpawn()
    {
        for (int i = 0; i < _forceEmittionCount; i++)
        {
            var minion = Boss.Attacker.SpawnEnemiesManually(_spawnEnemyIndex, Around(_forceSpawnPoint.Position, _forceSpawnRadius));
            if (minion == null)
                return;
            Dress(minion);
            minion.enemyAttacker.OverrideAttackPower(0f);
        }
    }

    /// <summary>Called by name from the attack clip: the running burst ends.</summary>
    public void StopSpawn() => StopAllRoutines();

    /// <summary>
    /// The burst: nothing when the points and their radii do not pair up; otherwise one minion a
    /// pause (the burst's time over its count, waited also after a refusal) at point i's scatter.
    /// </summary>
    public IEnumerator Spawner()
    {
        if (_spawnPoints.Length != _randomRadiuses.Length)
            yield break;
        int count = Math.Clamp(_emittionForOneCircle, 1, MaxEmission);
        _emittionForOneCircle = count;
        _spawnCounter = 0;
        float pause = _timeForSpawn / count;
        for (int i = 0; i < count; i++)
        {
            var minion = Boss.Attacker.SpawnEnemiesManually(_spawnEnemyIndex, Around(_spawnPoints[i % _spawnPoints.Length].Position, _randomRadiuses[i % _randomRadiuses.Length]));
            if (minion != null)
            {
                Dress(minion);
                minion.enemyAttacker.OverrideAttackPower(_spawnedEnemyAttackFactorFromBoss * Boss.Attacker.AttackPower);
                minion.HealthComponent.OverrideHealth(Boss.HealthComponent.CurrentFullHealth.Value * _spawnedEnemyHealthFactorFromBoss);
                _spawnCounter++;
            }
            yield return new WaitForSeconds(pause);
        }
        _console.Log(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _spawnCounter, count));
    }

    private Vector3 Around(Vector2 centre, float radius) => new(centre + (_random.InsideUnitCircle() * radius), 0f);

    private void Dress(SimpleEnemy minion) => minion.WarriorVariant.skinRandomizer.SetSkin(_spawnedSkinConfig, -1);
}
