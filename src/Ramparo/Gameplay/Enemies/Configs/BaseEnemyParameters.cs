using Ramparo.Engine.Content;

namespace Ramparo.Gameplay.Enemies.Configs;

/// <summary>The numbers of an enemy kind at level 1, and how they scale with the level and the stage.</summary>
public sealed class BaseEnemyParameters : ICheckedContent
{
    /// <summary>Base speed before the stage and level lift it; a stage-dependent kind starts here on level 1, stage 0.</summary>
    public const float StartSpeed = 1.5f;

    /// <summary>Speed gained per shown level after the first.</summary>
    public const float SpeedPerLevel = 0.3f;

    /// <summary>Coin value of a kill before level scaling; below 1 a kill drops no coins.</summary>
    public required float startCost;

    /// <summary>Experience value of a kill; kept with the kind, nothing pays it out.</summary>
    public float xpCost;

    /// <summary>The upper bound of the kind's speed.</summary>
    public required float speedLimit;

    /// <summary>The speed limit is <see cref="speedLimit"/> whatever the level and stage.</summary>
    public bool isSpeedIndependentOnStage;

    public required int attackPower;

    public required int health;

    public required EnemyEvoCoefs enemyEvoCoefs;

    /// <summary>Health on shown level <paramref name="showNumber"/> (1-based); the level count is accepted and not used.</summary>
    public float Health(int showNumber, int levelsCount) => health * enemyEvoCoefs.Growth(enemyEvoCoefs.healthUpCoef, showNumber);

    /// <summary>Attack power on shown level <paramref name="showNumber"/> (1-based); the level count is accepted and not used.</summary>
    public float AttackPower(int showNumber, int levelsCount) => attackPower * enemyEvoCoefs.Growth(enemyEvoCoefs.attackUpCoef, showNumber);

    /// <summary>
    /// The speed limit in stage <paramref name="currentStageIndex"/> (from 0) of shown level
    /// <paramref name="levelShowNumber"/>: faster with every level and stage, never above <see cref="speedLimit"/>.
    /// </summary>
    public float SpeedLimit(int currentStageIndex, int levelShowNumber) =>
        isSpeedIndependentOnStage
            ? speedLimit
            : Math.Clamp(((levelShowNumber - 1) * SpeedPerLevel) + StartSpeed + currentStageIndex, 0f, speedLimit);

    public IEnumerable<ContentFault> Faults()
    {
        if (!(startCost >= 0f))
            yield return new ContentFault("$.startCost", $"must not be negative, not {startCost}");
        if (!(xpCost >= 0f))
            yield return new ContentFault("$.xpCost", $"must not be negative, not {xpCost}");
        if (!(speedLimit > 0f))
            yield return new ContentFault("$.speedLimit", $"must be above 0, not {speedLimit}");
        if (attackPower < 0)
            yield return new ContentFault("$.attackPower", $"must not be negative, not {attackPower}");
        if (health < 1)
            yield return new ContentFault("$.health", $"must be 1 or more, not {health}");
        foreach (var fault in enemyEvoCoefs.Faults().Under("$.enemyEvoCoefs"))
            yield return fault;
    }
}
