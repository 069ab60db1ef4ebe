using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Content;
using Ramparo.Engine.Curves;

namespace Ramparo.Gameplay.Enemies.Timeline;

/// <summary>The spawn script of one stage: the pause between spawns over the stage's time, the kinds' weights and the scripted spawns.</summary>
public sealed class StageData : ICheckedContent
{
    public StageData()
    {
    }

    /// <summary>A copy that shares the source's curve and arrays, which nothing changes.</summary>
    [SetsRequiredMembers]
    public StageData(StageData source)
    {
        name = source.name;
        animationCurve = source.animationCurve;
        enemiesProbability = source.enemiesProbability;
        specialSpawns = source.specialSpawns;
    }

    /// <summary>The timeline's name, for logs.</summary>
    public string name = string.Empty;

    /// <summary>x: seconds since the stage started; y: seconds to wait after a spawn. The time of the last key is the stage's length.</summary>
    public required AnimationCurve animationCurve;

    /// <summary>Weight of each enemy index of the level's enemy list.</summary>
    public required float[] enemiesProbability;

    public SpecialSpawn[] specialSpawns = [];

    /// <summary>The stage's length in seconds: the time of the curve's last key.</summary>
    public float Length => animationCurve.Keys.Count == 0 ? 0f : animationCurve.Keys[^1].Time;

    /// <summary>The faults of the script alone; whether its indices name kinds is up to the level that holds the enemy list.</summary>
    public IEnumerable<ContentFault> Faults()
    {
        if (animationCurve.Keys.Count == 0)
            yield return new ContentFault("$.animationCurve.Keys", "the spawn curve has no keys");
        else if (!(Length > 0f))
            yield return new ContentFault("$.animationCurve.Keys", $"the last key's time is the stage's length and must be above 0, not {Length}");
        for (var i = 0; i < animationCurve.Keys.Count; i++)
        {
            if (!(animationCurve.Keys[i].Value > 0f))
                yield return new ContentFault($"$.animationCurve.Keys[{i}].Value", $"a pause between spawns must be above 0 seconds, not {animationCurve.Keys[i].Value}");
        }
        if (enemiesProbability.Length == 0)
            yield return new ContentFault("$.enemiesProbability", "no enemy kind has a weight");
        else if (!(enemiesProbability.Sum() > 0f))
            yield return new ContentFault("$.enemiesProbability", "the weights add up to nothing");
        for (var i = 0; i < enemiesProbability.Length; i++)
        {
            if (!(enemiesProbability[i] >= 0f))
                yield return new ContentFault($"$.enemiesProbability[{i}]", $"a weight must not be negative, not {enemiesProbability[i]}");
        }
        for (var i = 0; i < specialSpawns.Length; i++)
        {
            var special = specialSpawns[i];
            if (special.spawnType == SpecialSpawnType.Delay && !(special.delay > 0f))
                yield return new ContentFault($"$.specialSpawns[{i}].delay", $"a timed special needs a delay above 0 seconds, not {special.delay}");
            if (special.spawnType == SpecialSpawnType.Distance && !(special.distanceMin < special.distanceMax))
                yield return new ContentFault($"$.specialSpawns[{i}].distanceMax", $"the stretch {special.distanceMin} to {special.distanceMax} is empty");
        }
    }
}
