using Ramparo.Engine.Content;

namespace Ramparo.Gameplay.Enemies.Configs;

/// <summary>How an enemy kind grows with the shown level number.</summary>
public sealed class EnemyEvoCoefs : ICheckedContent
{
    /// <summary>Attack power is multiplied by this once per level after the first.</summary>
    public required float attackUpCoef;

    /// <summary>Health is multiplied by this once per level after the first.</summary>
    public required float healthUpCoef;

    /// <summary>The level number from which health and attack stop growing.</summary>
    public required int lockProgressLevel;

    /// <summary>The growth factor for <paramref name="showNumber"/>: <paramref name="coef"/> raised to one less than the level, counted no further than the lock level.</summary>
    public float Growth(float coef, int showNumber) => MathF.Pow(coef, Math.Min(showNumber, lockProgressLevel) - 1);

    public IEnumerable<ContentFault> Faults()
    {
        if (!(attackUpCoef > 0f))
            yield return new ContentFault("$.attackUpCoef", $"must be above 0, not {attackUpCoef}");
        if (!(healthUpCoef > 0f))
            yield return new ContentFault("$.healthUpCoef", $"must be above 0, not {healthUpCoef}");
        if (lockProgressLevel < 1)
            yield return new ContentFault("$.lockProgressLevel", $"must be a level number (1 or more), not {lockProgressLevel}");
    }
}
