namespace Ramparo.Gameplay.Weapons.Configs;

/// <summary>The weapon level and stage at which one more ability offer of a weapon type falls due.</summary>
public sealed class WeaponBuffSlotData
{
    public int weaponLvlIndex;
    public int stageIndex;
}
