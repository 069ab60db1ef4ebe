using System.Numerics;

namespace Ramparo.Engine.Particles;

/// <summary>Where particles are born and which way they start moving, in the system's local space.</summary>
public sealed class ParticleShape
{
    public ParticleShapeKind Kind { get; set; } = ParticleShapeKind.Cone;

    /// <summary>Circle radius; the cone's base radius.</summary>
    public float Radius { get; set; }

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float Angle { get; set; } = 25f;

    public Vector2 BoxSize { get; set; } = Vector2.One;

    /// <summary>Circle only: born on the rim instead of inside.</summary>
    public bool EmitFromEdge { get; set; }

    internal void Sample(ref ParticleRandom random, out Vector2 position, out Vector2 direction)
    {
        switch (Kind)
        {
            case ParticleShapeKind.Point:
                position = Vector2.Zero;
                direction = Unit(random.Range(0f, 360f));
                break;
            case ParticleShapeKind.Circle:
            {
                direction = Unit(random.Range(0f, 360f));
                float r = EmitFromEdge ? Radius : Radius * MathF.Sqrt(random.Next01());
                position = direction * r;
                break;
            }
            case ParticleShapeKind.Box:
                position = new Vector2(random.Range(-0.5f, 0.5f) * BoxSize.X, random.Range(-0.5f, 0.5f) * BoxSize.Y);
                direction = Vector2.UnitY;
                break;
            default:
            {
                float a = random.Range(-Angle, Angle);
                direction = Unit(90f + a);
                position = new Vector2(random.Range(-Radius, Radius), 0f);
                break;
            }
        }
    }

    private static Vector2 Unit(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
