namespace Ramparo.Gameplay.Level;

/// <summary>What stands on a level view's hills: each world of the game has its own skyline.</summary>
public enum LevelScenery
{
    /// <summary>Bare trees and leaning tombstones.</summary>
    Graveyard,

    /// <summary>Giant mushrooms.</summary>
    Mushrooms,

    /// <summary>Smoking volcano cones and palms.</summary>
    Volcanoes,

    /// <summary>Rock spires and web-hung crags.</summary>
    Spires,

    /// <summary>Factory chimneys and cogwheels.</summary>
    Factories,

    /// <summary>Crystal needles and domes.</summary>
    Crystals,
}
