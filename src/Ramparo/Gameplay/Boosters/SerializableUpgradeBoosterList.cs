namespace Ramparo.Gameplay.Boosters;

/// <summary>The stored booster evolutions, one entry per weapon booster.</summary>
public sealed class SerializableUpgradeBoosterList
{
    public List<UpgradeBoosterData> list = [];
}
