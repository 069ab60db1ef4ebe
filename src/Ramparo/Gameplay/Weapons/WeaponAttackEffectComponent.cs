using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Weapons;

/// <summary>The look of a weapon's hit on an enemy.</summary>
public abstract class WeaponAttackEffectComponent : Component
{
    public virtual void Attack(Healthable enemy)
    {
    }
}
