using Ramparo.Engine;
using Ramparo.Gameplay.Components;

namespace Ramparo.Gameplay.Enemies.Timeline;

/// <summary>
/// The scripted spawns of one stage, made anew at each stage start: timed specials come due every
/// <see cref="SpecialSpawn.delay"/> seconds of game time (pushed on while their cap of live enemies
/// is reached), distance specials fire once each when the tower is on their stretch of road.
/// </summary>
public sealed class SpecialEnemySpawner
{
    private readonly SpecialSpawn[] _specialSpawns;
    private readonly bool[] _spawnDistance;
    private readonly float[] _spawnTimeouts;
    private readonly GameTime _time;
    private readonly Action<int, float, float> _distanceSpawnLog;

    /// <summary>The specials of a stage starting now; <paramref name="distanceSpawnLog"/> is told of each distance spawn (its enemy index and its stretch's bounds).</summary>
    public SpecialEnemySpawner(SpecialSpawn[] specialSpawns, GameTime time, Action<int, float, float> distanceSpawnLog)
    {
        _specialSpawns = specialSpawns;
        _time = time;
        _distanceSpawnLog = distanceSpawnLog;
        _spawnDistance = new bool[specialSpawns.Length];
        _spawnTimeouts = new float[specialSpawns.Length];
        float now = Now;
        for (int i = 0; i < specialSpawns.Length; i++)
            _spawnTimeouts[i] = now + specialSpawns[i].delay;
    }

    private float Now => (float)_time.Time;

    /// <summary>
    /// The enemy index of the first timed special that is due now (its timer then set a delay
    /// ahead), or −1. A special whose cap of live enemies of its index is reached has its timer
    /// pushed a delay ahead instead; one with a delay of 0 is due on every call, cap or not.
    /// </summary>
    public int GetSpecialEnemy(List<SimpleEnemy> enemiesList)
    {
        float now = Now;
        for (int i = 0; i < _specialSpawns.Length; i++)
        {
            var special = _specialSpawns[i];
            if (special.spawnType != SpecialSpawnType.Delay)
                continue;
            if (LiveOf(enemiesList, special.index) >= special.maxCountOnScene)
                _spawnTimeouts[i] = now + special.delay;
            if (now >= _spawnTimeouts[i])
            {
                _spawnTimeouts[i] = now + special.delay;
                return special.index;
            }
        }
        return -1;
    }

    /// <summary>The enemy index of the first distance special not yet fired whose stretch holds <paramref name="currentDistance"/> (bounds excluded), marked fired; or −1.</summary>
    public int GetSpecialEnemy(float currentDistance)
    {
        for (int i = 0; i < _specialSpawns.Length; i++)
        {
            var special = _specialSpawns[i];
            if (special.spawnType != SpecialSpawnType.Distance || _spawnDistance[i])
                continue;
            if (special.distanceMin < currentDistance && currentDistance < special.distanceMax)
            {
                _spawnDistance[i] = true;
                _distanceSpawnLog(special.index, special.distanceMin, special.distanceMax);
                return special.index;
            }
        }
        return -1;
    }

    private static int LiveOf(List<SimpleEnemy> enemies, int index)
    {
        int count = 0;
        foreach (var enemy in enemies)
        {
            var id = enemy.GetComponent<IndexComponent>();
            if (id != null && id.Index == index)
                count++;
        }
        return count;
    }
}
