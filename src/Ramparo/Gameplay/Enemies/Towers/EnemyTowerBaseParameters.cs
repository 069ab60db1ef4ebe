using Ramparo.Engine.Content;

namespace Ramparo.Gameplay.Enemies.Towers;

/// <summary>The health of a level's enemy towers: a start value that grows with the level and with the stage.</summary>
public sealed class EnemyTowerBaseParameters : ICheckedContent
{
    public required int startHealth;

    public required float healthUpCoef;

    public IEnumerable<ContentFault> Faults()
    {
        if (startHealth < 1)
            yield return new ContentFault("$.startHealth", $"must be 1 or more, not {startHealth}");
        if (!(healthUpCoef > 0f))
            yield return new ContentFault("$.healthUpCoef", $"must be above 0, not {healthUpCoef}");
    }
}
