namespace Ramparo.Gameplay.Weapons.Configs;

/// <summary>One global level of a weapon type: what it adds to the base attack of every weapon of the type, and what it costs.</summary>
public sealed class WeaponLevelingData
{
    public int level;
    public int additionalValue;
    public int detailsCost;
    public int gearsCost;
}
