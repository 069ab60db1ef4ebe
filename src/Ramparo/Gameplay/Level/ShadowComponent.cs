using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Level;

/// <summary>On each enemy's ground shadow: the enemy it belongs to and the shadow's renderer.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The level's own field names.")]
public sealed class ShadowComponent : Component
{
    /// <summary>The enemy's transform.</summary>
    public Transform targetTransform = null!;

    public SpriteRenderer spriteRenderer = null!;
}
