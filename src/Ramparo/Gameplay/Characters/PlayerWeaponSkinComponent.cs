namespace Ramparo.Gameplay.Characters;

/// <summary>The renderers of the hero's gun, dressed by the gun's gear.</summary>
public sealed class PlayerWeaponSkinComponent : SkinComponent
{
}
