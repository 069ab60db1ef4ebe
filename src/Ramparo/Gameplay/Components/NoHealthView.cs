using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Components;

/// <summary>
/// The health view of a target that shows no health bar and no hit flash yet: it binds nothing
/// and reacts to nothing.
/// </summary>
public sealed class NoHealthView : Component, IHealthableView
{
    public void Construct(HealthComponent healthComponent)
    {
    }

    public void DamageEffect()
    {
    }
}
