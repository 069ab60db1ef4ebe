using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>
/// A summoning burst: at the clip's shot event the enemy calls up <see cref="_emittionForOneCircle"/>
/// enemies of kind <see cref="_spawnEnemyIndex"/> round its spawn points, one after another within
/// <see cref="_timeForSpawn"/> seconds, in its own skin. Nothing is summoned from too low, nor when
/// the points and their radii do not pair up. The clip's <see cref="StopSpawn"/> event ends a burst.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy templates set them.")]
public sealed class EnemyDistanceSpawningAttackComponent : EnemyDistanceAttackComponent
{
    public const int MaxEmission = 10000;

    [Inject] private readonly IRandomService _random = null!;
    [Inject] private readonly IEngineConsole _console = null!;

    /// <summary>The kind summoned, by its index in the level's enemy list.</summary>
    public int _spawnEnemyIndex;

    public Transform[] _spawnPoints = [];

    /// <summary>The scatter round each spawn point, one per point.</summary>
    public float[] _randomRadiuses = [];

    /// <summary>Enemies summoned by one burst.</summary>
    public int _emittionForOneCircle;

    /// <summary>Below this world height the enemy summons nothing.</summary>
    public float _minHeightForSpawn = -10f;

    /// <summary>Seconds one burst takes.</summary>
    public float _timeForSpawn = 0.8f;

    private int _spawnCounter;

    /// <summary>Enemies the running (or last) burst has summoned.</summary>
    public int SpawnCounter => _spawnCounter;

    /// <summary>Called by name from the attack clip's event: a new burst in place of a running one.</summary>
    public override void ShotEvent()
    {
        StopAllRoutines();
        StartRoutine(Burst());
    }

    /// <summary>Called by name from the attack clip's event: the running burst ends.</summary>
    public void StopSpawn() => StopAllRoutines();

    private IEnumerator Burst()
    {
        if (_spawnPoints.Length != _randomRadiuses.Length || Transform.Position.Y < _minHeightForSpawn)
            yield break;
        int count = Math.Clamp(_emittionForOneCircle, 1, MaxEmission);
        _emittionForOneCircle = count;
        _spawnCounter = 0;
        float pause = _timeForSpawn / count;
        for (int i = 0; i < count; i++)
        {
            var point = _spawnPoints[i % _spawnPoints.Length].Position;
            var position = point + (_random.InsideUnitCircle() * _randomRadiuses[i % _randomRadiuses.Length]);
            _shootableAttacker.SpawnEnemiesManually(_spawnEnemyIndex, new Vector3(position, 0f));
            _spawnCounter++;
            yield return new WaitForSeconds(pause);
        }
        _console.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Was spawned : {0}/{1}", _spawnCounter, count));
    }
}
