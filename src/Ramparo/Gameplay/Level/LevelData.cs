using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// Sits on the root of a spawned level: the one place through which the fight reaches the
/// level's parts. Every field is set by the base level's template.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The level's own field names, as the fight knows them.")]
public sealed class LevelData : Component
{
    /// <summary>The endless background layers, moved with the tower.</summary>
    public ParallaxController parallax = null!;

    /// <summary>The three ground roads and the two flying roads.</summary>
    public RoadsHolder roads = null!;

    /// <summary>The body that follows the hero's top.</summary>
    public LevelCeiling ceiling = null!;

    /// <summary>The enemies' ground shadows.</summary>
    public ShadowsPool shadowsPool = null!;

    /// <summary>Root and sorting group of the road-hit effects.</summary>
    public EffectsHolder roadEffectsPool = null!;

    /// <summary>Parent of the level's own view (its background art and parallax layers).</summary>
    public Transform contentTransform = null!;

    /// <summary>Parent of the level's enemy towers.</summary>
    public Transform enemyTowersParent = null!;

    /// <summary>Where the enemy towers wait, out of the fight, until their stage raises them.</summary>
    public Transform roadBottomPoint = null!;
}
