using Ramparo.Engine.Content;

namespace Ramparo.Gameplay.Weapons.Configs;

/// <summary>When the ability offers of a weapon type fall due: the n-th entry is the n-th offer. Read by the ability service.</summary>
public sealed class WeaponBuffSlotsConfig : IContentFile
{
    public static string ContentPath => "Configs/WeaponBuffSlotsConfig.json";

    public List<WeaponBuffSlotData> list = [];
}
