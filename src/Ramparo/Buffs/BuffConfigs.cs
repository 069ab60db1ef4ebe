using Ramparo.Engine.Content;
using Ramparo.Gameplay.Weapons.Configs;

namespace Ramparo.Buffs;

/// <summary>The abilities' configuration that each mode scene's installer hands to its ability service.</summary>
public sealed record BuffConfigs(BuffConfigsList BuffConfigsList, WeaponBuffSlotsConfig BuffSlotsConfig)
{
    /// <summary>The ability and ability-slot files of the content folder.</summary>
    /// <exception cref="ContentLoadException">A file is missing or breaks its rules.</exception>
    public static BuffConfigs Load(ContentFolder content) => new(content.Read<BuffConfigsList>(), content.Read<WeaponBuffSlotsConfig>());
}
