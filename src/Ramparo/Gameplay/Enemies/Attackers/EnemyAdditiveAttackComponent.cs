using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>An enemy's extra attack beside its contact hits; its damage is the enemy's attack power.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy templates set them.")]
public class EnemyAdditiveAttackComponent : Behaviour
{
    /// <summary>The damage the extra attack deals.</summary>
    public float _damageValue;

    public void Init(float damageValue) => _damageValue = damageValue;
}
