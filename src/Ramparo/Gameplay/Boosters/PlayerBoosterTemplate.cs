using Ramparo.Engine.Rendering;
using Ramparo.Gameplay.Characters;

namespace Ramparo.Gameplay.Boosters;

/// <summary>The hero's grenade as it is thrown: a booster projectile dressed in the grenade gear's sprites.</summary>
public class PlayerBoosterTemplate : BoosterTemplate
{
    // pending: built on the projectile that deals its damage once, at its end, as the booster projectiles arrive

    /// <summary>The grenade's renderers; set by the grenade's template.</summary>
    public SkinComponent boosterSkin = null!;

    public void SetBoosterSkin(List<Sprite> sprites) => boosterSkin.SetSkin(sprites);
}
