namespace Ramparo.Global;

/// <summary>The object tags the fight's templates carry and its hit tests look for.</summary>
public static class GameTags
{
    /// <summary>Every part of an enemy's body; only the body collider among them takes hits.</summary>
    public const string Enemy = "Enemy";

    /// <summary>A sprite that keeps its own look when its owner flashes on a hit.</summary>
    public const string Unflashable = "Unflashable";

    /// <summary>The upper road's ground: it stops a player bullet that meets it at a steep angle.</summary>
    public const string UpperRoad = "Upper road";

    /// <summary>The middle road's ground: a saw thrown by a booster ends there.</summary>
    public const string MiddleRoad = "Middle road";

    /// <summary>The bottom road's ground: it stops every player bullet.</summary>
    public const string BottomRoad = "Bottom road";
}
