using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Components;

/// <summary>Marks an object's collider as a hit body in a template; it has no behaviour of its own.</summary>
public class HealthableCollider2D : Component;
