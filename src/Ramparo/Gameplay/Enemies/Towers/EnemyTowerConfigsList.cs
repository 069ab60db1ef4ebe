using Ramparo.Engine.Content;

namespace Ramparo.Gameplay.Enemies.Towers;

/// <summary>A level's enemy towers: their health parameters and one tower per stage, in stage order.</summary>
public sealed class EnemyTowerConfigsList : ICheckedContent
{
    public required EnemyTowerBaseParameters baseParameters;

    public required EnemyTowerConfig[] towerConfigs;

    public IEnumerable<ContentFault> Faults()
    {
        foreach (var fault in baseParameters.Faults().Under("$.baseParameters"))
            yield return fault;
        for (var i = 0; i < towerConfigs.Length; i++)
        {
            if (!towerConfigs[i].enemyTower.Reference.RuntimeKeyIsValid())
                yield return new ContentFault($"$.towerConfigs[{i}].enemyTower.assetReference", "no tower template is named");
        }
    }
}
