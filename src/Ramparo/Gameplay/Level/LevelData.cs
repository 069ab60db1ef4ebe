using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// Sits on the root of a spawned level: the one place through which the fight reaches the
/// level's parts. Every field is set by the base level's template.
/// </summary>
public sealed class LevelData : Component
{
    // pending: parallax (ParallaxController), roads (RoadsHolder), ceiling (LevelCeiling),
    // shadowsPool (ShadowsPool) and roadEffectsPool (EffectsHolder), as the level's parts arrive

    /// <summary>Parent of the level's own view (its background art and parallax layers).</summary>
    public Transform contentTransform = null!;

    /// <summary>Parent of the level's enemy towers.</summary>
    public Transform enemyTowersParent = null!;

    /// <summary>Where the enemy towers wait, out of the fight, until their stage raises them.</summary>
    public Transform roadBottomPoint = null!;
}
