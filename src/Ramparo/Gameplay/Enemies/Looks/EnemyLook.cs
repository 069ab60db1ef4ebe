using System.Numerics;
using Ramparo.Engine.Rendering;

namespace Ramparo.Gameplay.Enemies.Looks;

/// <summary>
/// How one enemy kind looks: its silhouette family, its size in world units, its body and accent
/// colours and its eyes. Flyers stand centred on their body; everything else stands on its feet.
/// </summary>
public sealed record EnemyLook(string Kind, EnemyShape Shape, Vector2 Size, Color Main, Color Accent, Color Eye)
{
    /// <summary>Whether the kind flies (its picture is centred on its body, not on its feet).</summary>
    public bool Flies => Shape is EnemyShape.Winged or EnemyShape.Drone;
}
