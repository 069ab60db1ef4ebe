using System.Numerics;
using Ramparo.Gameplay.PlayerTower;

namespace Ramparo.Tests.Gameplay.Enemies.Fight;

/// <summary>A camera target that stands where its object stands.</summary>
internal sealed class TestCameraTarget : CameraTarget
{
    public override float xOffset { get; set; }

    public override Vector2 Pos => Transform.Position;

    public override float Velocity => 0f;
}
