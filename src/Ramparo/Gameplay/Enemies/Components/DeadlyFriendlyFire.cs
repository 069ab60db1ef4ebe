using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Components;

/// <summary>Marks a collider whose owner an enemy explosion kills outright instead of hurting.</summary>
public sealed class DeadlyFriendlyFire : Component
{
}
