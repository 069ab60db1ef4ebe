using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>Keeps an arm's painted stretch between its shoulder and its hand after every move, however far the hand swings.</summary>
public sealed class BossArmStretch : Behaviour
{
    public Transform Shoulder = null!;
    public Transform Hand = null!;

    /// <summary>The stretch: a horizontal piece of <see cref="Length"/> units at scale 1.</summary>
    public Transform Segment = null!;

    public float Length = 1f;

    protected override void LateUpdate()
    {
        Vector2 from = Shoulder.Position, to = Hand.Position;
        var span = to - from;
        Segment.Position = (from + to) * 0.5f;
        Segment.Rotation = MathF.Atan2(span.Y, span.X) * (180f / MathF.PI);
        Segment.LocalScale = new Vector2(MathF.Max(span.Length(), 0.01f) / Length, 1f);
    }
}
