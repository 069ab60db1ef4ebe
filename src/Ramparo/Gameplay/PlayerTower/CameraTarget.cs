using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>What the camera follow and the parallax track: a position, how fast it moves and the camera's offset from it.</summary>
public abstract class CameraTarget : Behaviour
{
    /// <summary>The camera's horizontal offset from the target.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The camera follow's own name for the offset.")]
    public abstract float xOffset { get; set; }

    public abstract Vector2 Pos { get; }

    public abstract float Velocity { get; }
}
