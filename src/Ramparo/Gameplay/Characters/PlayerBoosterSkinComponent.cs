namespace Ramparo.Gameplay.Characters;

/// <summary>The renderers of the hero's grenade booster, dressed by the booster's gear.</summary>
public sealed class PlayerBoosterSkinComponent : SkinComponent
{
}
