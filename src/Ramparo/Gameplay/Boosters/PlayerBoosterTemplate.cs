using Ramparo.Engine.Rendering;
using Ramparo.Gameplay.Characters;

namespace Ramparo.Gameplay.Boosters;

/// <summary>The hero's grenade: a projectile that explodes once at its end, dressed in the grenade gear's sprites.</summary>
public class PlayerBoosterTemplate : OnceDamageBoosterTemplate
{
    /// <summary>The grenade's renderers; set by the grenade's template.</summary>
    public SkinComponent boosterSkin = null!;

    public void SetBoosterSkin(List<Sprite> sprites) => boosterSkin.SetSkin(sprites);
}
