namespace Ramparo.Tools.Configs;

/// <summary>The levels of one weapon type on a version's weapon sheet, one row a level, in sheet order.</summary>
public sealed class WeaponContainer
{
    public List<WeaponData> Data = [];
}
